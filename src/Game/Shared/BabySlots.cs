/// <summary>
/// The nest and baby slots of the character or a rival, over the owner's own two lists (set in the scene): slot
/// i's nest feeds slot i's baby. A nest joins when the owner's egg in it hatches and leaves when that egg ends;
/// the slot's baby shows meanwhile. A view made on each use, so it always sees the lists the owner holds now.
/// </summary>
public readonly struct BabySlots
{
    /// <summary>More active babies than this block an owner's capture hits.</summary>
    public const int MAX_ACTIVE_BABIES = 3;

    private readonly Component owner;
    private readonly List<NestController?> nests;
    private readonly List<BabyController?> babies;

    public BabySlots(Component owner, List<NestController?> nests, List<BabyController?> babies)
    {
        this.owner = owner;
        this.nests = nests;
        this.babies = babies;
    }

    /// <summary>
    /// Takes the nest into the first free slot and shows that slot's baby at <paramref name="level"/>. A nest
    /// held already, or one that finds every slot taken, changes nothing.
    /// </summary>
    public void Add(NestController? nest, int level)
    {
        if (nest == null || nests.Contains(nest)) return;
        int slot = nests.IndexOf(null);
        if (slot < 0) return;
        nests[slot] = nest;
        BabyAt(slot)?.SetAnimalByLevel(level);
    }

    /// <summary>Frees the nest's slot and hides that slot's baby; a nest not held changes nothing.</summary>
    public void Remove(NestController? nest)
    {
        int slot = nest != null ? nests.IndexOf(nest) : -1;
        if (slot < 0) return;
        nests[slot] = null;
        BabyAt(slot)?.RemoveAnimal();
    }

    /// <summary>The slots whose nest holds a hatched, live egg of the owner's kind: the owner's active babies.</summary>
    public int CountHatched(NestController.NestState eggState)
    {
        int count = 0;
        for (int i = 0; i < nests.Count; i++)
        {
            var nest = nests[i];
            if (Component.Exists(nest) && nest!.HasHatchedEgg(eggState)) count++;
        }
        return count;
    }

    /// <summary>True when the nest is held already or a slot is free for it.</summary>
    public bool HasSlotFor(NestController nest)
    {
        for (int i = 0; i < nests.Count; i++)
        {
            if (nests[i] == null || nests[i] == nest) return true;
        }
        return false;
    }

    /// <summary>
    /// The owner died: every nest it holds lets its egg go and calls back RemoveNest. A nest that did not is let
    /// go here, so a dead owner keeps no baby.
    /// </summary>
    public void ReleaseAll(INestOwner dead)
    {
        for (int i = 0; i < nests.Count; i++)
        {
            var nest = nests[i];
            if (!Component.Exists(nest)) continue;
            nest!.ClearNestByOwnerDie(dead);
            if (nests[i] == nest) dead.RemoveNest(nest);
        }
    }

    /// <summary>Passes the owner's speed to every baby, shown or not.</summary>
    public void SetSpeed(float pMoveSpeed)
    {
        for (int i = 0; i < babies.Count; i++)
        {
            var baby = babies[i];
            if (Component.Exists(baby)) baby!.SetSpeed(pMoveSpeed);
        }
    }

    /// <summary>The baby of a slot; a nest slot past the end of the baby list is a scene error, logged.</summary>
    public BabyController? BabyAt(int slot)
    {
        var baby = slot < babies.Count ? babies[slot] : null;
        if (baby == null) owner.Scene.Log.Warning($"[{owner.GetType().Name}] '{owner.Name}': у гнезда {slot} нет малыша.");
        return Component.Exists(baby) ? baby : null;
    }

    /// <summary>An attack's power with its active babies: a share per baby added, truncated toward zero.</summary>
    public static int PowerWithBabies(int attackPower, float addAttackPercentByBaby, int countActiveBabies)
    {
        if (countActiveBabies < 1) return attackPower;
        float withBabies = (addAttackPercentByBaby * countActiveBabies + 1f) * attackPower;
        return (int)withBabies;
    }
}
