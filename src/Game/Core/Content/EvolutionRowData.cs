/// <summary>One evolution row as the content file writes it: the body is named, not built.</summary>
public sealed class EvolutionRowData
{
    public string model = string.Empty;
    public string title = string.Empty;
    public string title_en = string.Empty;
    public int maxEnergy;
    public int maxExperience;
    public float speed;
    public int attackPower;
    public float attackRadius = 1.0f;
    public float jumpHeight = 1.2f;
    public float gravity = -15.0f;
    public int removeExperienceOnDie;
    public float shiftForBaby;
    public float shiftZForBaby;
}
