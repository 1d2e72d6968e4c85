// Stub: the input flags are built on their own branch; only the flags the character uses are here.
public class TrailkitInputs : Component
{
    public bool attack;
    public bool cursorInputForLook = true;
}
