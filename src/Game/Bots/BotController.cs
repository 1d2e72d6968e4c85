// Stub: the rivals are built on their own branch; only the members the creatures, food, nests and the character call are here.
public partial class BotController : Component
{
    public List<BabyController?> babyControllersList = new();
    public List<NestController?> nestControllersList = new();

    public bool IsDead { get; set; }

    public int MaxEnergy { get; set; }

    public void AddEnergy(int pEnergy) { }

    public void AddExperience(int pExperience) { }

    public void TakeDamage(int pAttackPower, GameObject? pEnemyObject) { }

    public void AddNest(NestController lNestController) { }

    public void RemoveNest(NestController lNestController) { }

    public bool IsAlreadyHaveMaxBabies() => false;
}
