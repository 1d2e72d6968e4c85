using System.Numerics;

namespace Nestbound.Engine;

/// <summary>Lines the active children up from left to right, <see cref="Spacing"/> apart.</summary>
public sealed class HorizontalLayout : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>Stretches every child to the inner height.</summary>
    public bool ControlChildHeight { get; set; }

    protected override void Arrange(List<RectTransform> items)
    {
        var own = RectTransform;
        float contentWidth = 0f;
        for (int i = 0; i < items.Count; i++) contentWidth += SizeOf(items[i]).X;
        if (items.Count > 1) contentWidth += Spacing * (items.Count - 1);
        if (FitToContents) own.SetSizeWithCurrentAnchors(RectAxis.Horizontal, contentWidth + Padding.Horizontal);
        var size = own.Size;
        float innerHeight = size.Y - Padding.Vertical;
        float x = Padding.Left + Align(HorizontalAlignment, size.X - Padding.Horizontal - contentWidth);
        for (int i = 0; i < items.Count; i++)
        {
            var itemSize = SizeOf(items[i]);
            if (ControlChildHeight) itemSize.Y = innerHeight;
            float y = Padding.Top + Align(VerticalAlignment, innerHeight - itemSize.Y);
            items[i].PlaceTopLeft(new Vector2(x, y), itemSize);
            x += itemSize.X + Spacing;
        }
    }
}
