/// <summary>
/// Makes a rival that the scene places at launch playable: when it first starts (its biome's area is on, the
/// managers and the stored language are ready) it takes its level, body and name, then this part goes.
/// </summary>
public sealed class RivalStartLevel : Component
{
    public int startLevel;

    protected override void Start()
    {
        var bot = GetComponent<BotController>();
        if (bot == null)
        {
            Log.Warning($"[RivalStartLevel] На '{Name}' нет BotController.");
        }
        else
        {
            bot.CurrentLevel = startLevel;
            bot.SetBotByLevel(startLevel);
            var names = GetComponentInParent<BotNameGenerator>();
            if (names != null) bot.SetBotName(names.GenerateBotName());
        }
        Destroy(this);
    }
}
