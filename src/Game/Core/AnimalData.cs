/// <summary>
/// One evolution level, shared by the character, the rivals and the babies. The row's index in the table is
/// the level; a level covers experience from the previous row's <see cref="maxExperience"/> up to this one.
/// </summary>
public sealed class AnimalData
{
    public int maxEnergy;
    public int maxExperience;
    public float speed;
    public int attackPower;
    public float attackRadius = 1.0f;
    public float jumpHeight = 1.2f;
    public float gravity = -15.0f;
    public int removeExperienceOnDie;
    public Template? prefabAnimalModel;
    public string? title;
    public string? title_en;
    public float shiftForBaby;
    public float shiftZForBaby;
}
