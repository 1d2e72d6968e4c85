/// <summary>Which step of the local advertising service fails on purpose, to play a broken network.</summary>
public enum AdFailMode
{
    None,
    Load,
    Show,
}
