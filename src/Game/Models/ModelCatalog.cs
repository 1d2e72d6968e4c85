/// <summary>What the model families share: the template that stands in for a missing one and says so.</summary>
internal static class ModelCatalog
{
    /// <summary>Every model template of the game, family by family (every tint of every body, every variant).</summary>
    public static IReadOnlyList<Template> All()
    {
        var all = new List<Template>();
        foreach (var tint in Enum.GetValues<ModelTint>())
        {
            for (int level = 0; level <= AnimalModels.MaxLevel; level++) all.Add(AnimalModels.ForLevel(level, tint));
        }
        for (int biome = 0; biome < 3; biome++)
        {
            all.Add(CreatureModels.ForBiome(biome));
            all.Add(FoodModels.ForBiome(biome));
            all.Add(PropModels.TreeForBiome(biome));
            all.Add(PropModels.Rock(biome));
            all.Add(PropModels.Bush(biome));
            all.Add(PropModels.Flowers(biome));
        }
        all.AddRange(new[]
        {
            NestModels.Nest, NestModels.Egg, NestModels.PlayerEgg, NestModels.RivalEgg,
            PropModels.GrassTuft, PropModels.FenceSegment, PropModels.GateArch, PropModels.PortalRing, PropModels.Boat, PropModels.Pier,
            EffectModels.PlayerAttackDisc, EffectModels.RivalAttackDisc, EffectModels.CreatureAttackDisc,
            EffectModels.HitEffect, EffectModels.EvolutionEffect, EffectModels.PointerArrow,
        });
        return all;
    }

    /// <summary>
    /// <paramref name="template"/> with a warning: written to <paramref name="log"/> now when one is given, else to
    /// the scene's log each time the returned template is built, so bad data is never silent.
    /// </summary>
    public static Template Warned(Template template, string message, Log? log)
    {
        if (log != null)
        {
            log.Warning(message);
            return template;
        }
        return new Template(template.Name, scene =>
        {
            scene.Log.Warning(message);
            return scene.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        });
    }
}
