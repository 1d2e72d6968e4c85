/// <summary>A picture of the fishing HUD: one of the game's vector icons drawn in a tint.</summary>
public readonly record struct IconSprite(string Name, Color Tint)
{
    public static readonly IconSprite None = new(string.Empty, Color.White);

    public bool IsEmpty => string.IsNullOrEmpty(Name);

    /// <summary>Shows this picture on an image (nothing happens without one).</summary>
    public void ApplyTo(Image? image)
    {
        if (image == null) return;
        image.Icon = IsEmpty ? null : Name;
        image.Color = Tint;
    }
}
