/// <summary>Stands in for the character's attack, which the scene reaches by name: counts the calls.</summary>
internal sealed class AttackRecorder : Component
{
    public int Attacks { get; private set; }

    private void Attack() => Attacks++;
}
