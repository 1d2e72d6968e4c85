// Stub: the HUD is built on its own branch; only the members the game core, the world canvases and the character call are here.
public partial class UIManager : Component
{
    public static UIManager? instance;

    public BoosterButtonController? boosterAttackButtonController;
    public BoosterButtonController? boosterXPButtonController;

    public string TitleXP => "";

    public void ShowGameOverPanel() { }

    public void HideGameOverPanel() { }

    public void ActivateJoystick() { }

    public void DeactivateJoystick() { }

    public void StartShowPanelADS() { }

    public void SetZoomSliderValue() { }

    public void RefreshLocalizedUI() { }

    public void SetEnergyBarData(int pMaxEnergy, int pCurrentEnergy, bool pSetSilent) { }

    public void SetXPBarData(int pMaxXP, int pCurrentXP, bool pSetSilent) { }

    public void ShowAddXP(int pAddXP) { }

    public void SetLevelNumber(int pNumberLevel) { }

    public void SetAnimalTitle(string pTitle) { }

    public void SetAttackText() { }
}
