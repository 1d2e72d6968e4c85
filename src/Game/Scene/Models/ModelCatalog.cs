/// <summary>What the model families share: the template that stands in for a missing one and says so.</summary>
internal static class ModelCatalog
{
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
