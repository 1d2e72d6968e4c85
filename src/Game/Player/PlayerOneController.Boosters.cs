// Stub: the character is built on its own branch; only the member the creatures and food call is here.
public partial class PlayerOneController
{
    public int GetXPAmountWithBooster(int pXPAmount) => pXPAmount;
}
