// Stub: the HUD is built on its own branch; only the members the game core and the world canvases call are here.
public partial class UIManager : Component
{
    public static UIManager? instance;

    public string TitleXP => "";

    public void ShowGameOverPanel() { }

    public void HideGameOverPanel() { }

    public void ActivateJoystick() { }

    public void DeactivateJoystick() { }

    public void StartShowPanelADS() { }

    public void SetZoomSliderValue() { }

    public void RefreshLocalizedUI() { }

    public void SetXPBarData(int pMaxXP, int pCurrentXP, bool pSetSilent) { }

    public void SetAttackText() { }
}
