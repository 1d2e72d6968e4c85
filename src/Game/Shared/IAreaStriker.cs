/// <summary>
/// What an animal's area strike does to each thing it reaches, with the power fixed when the strike began. The
/// character delays its hits on food, creatures and rivals; a rival lands all of them at once.
/// </summary>
public interface IAreaStriker
{
    void HitFood(ResourceObject food, Collider collider, int power);

    void HitCreature(EnemyController creature, Collider collider, int power);

    void HitRival(BotController rival, Collider collider, int power);

    void HitNest(NestController nest);
}
