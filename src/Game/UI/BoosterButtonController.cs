// Stub: the booster buttons are built on their own branch; only the members the character calls are here.
public class BoosterButtonController : Component
{
    public void ActivateBooster() { }

    public void DeactivateBooster() { }

    public void SetTimeToElements(int pRemainTimeInSec, int pAllTimeInSec) { }
}
