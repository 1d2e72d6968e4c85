// Stub: the short number text is built on its own branch; only its signature is here.
public partial class UIManager
{
    public string ValueToString(int pValue) => string.Empty;
}
