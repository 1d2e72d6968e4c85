/// <summary>One language's base names for rivals, as stored in the content file.</summary>
public sealed class RivalNameList
{
    public List<string> names = new();
}
