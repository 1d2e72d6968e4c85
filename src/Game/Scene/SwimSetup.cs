/// <summary>
/// Swimming in the default scene: every water volume of the world reports the character going in and out, and the
/// character carries its swimming and its breath, whose meter sits on the fishing HUD.
/// </summary>
public static class SwimSetup
{
    public static BreathSystem? Build(Scene scene, GameWorld world)
    {
        foreach (var volume in world.Water)
        {
            if (volume.GetComponent<WaterController>() == null) volume.AddComponent<WaterController>();
        }
        var player = world.Player;
        if (player == null)
        {
            scene.Log.Warning("[SwimSetup] Нет персонажа; плавания нет.");
            return null;
        }
        if (player.GetComponent<SwimController>() == null) player.GameObject.AddComponent<SwimController>();
        return player.GetComponent<BreathSystem>() ?? player.GameObject.AddComponent<BreathSystem>();
    }
}
