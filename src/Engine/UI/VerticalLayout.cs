using System.Numerics;

namespace Nestbound.Engine;

/// <summary>Stacks the active children from the top down, <see cref="Spacing"/> apart.</summary>
public sealed class VerticalLayout : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>Stretches every child to the inner width.</summary>
    public bool ControlChildWidth { get; set; }

    protected override void Arrange(List<RectTransform> items)
    {
        var own = RectTransform;
        float contentHeight = 0f;
        for (int i = 0; i < items.Count; i++) contentHeight += SizeOf(items[i]).Y;
        if (items.Count > 1) contentHeight += Spacing * (items.Count - 1);
        if (FitToContents) own.SetSizeWithCurrentAnchors(RectAxis.Vertical, contentHeight + Padding.Vertical);
        var size = own.Size;
        float innerWidth = size.X - Padding.Horizontal;
        float y = Padding.Top + Align(VerticalAlignment, size.Y - Padding.Vertical - contentHeight);
        for (int i = 0; i < items.Count; i++)
        {
            var itemSize = SizeOf(items[i]);
            if (ControlChildWidth) itemSize.X = innerWidth;
            float x = Padding.Left + Align(HorizontalAlignment, innerWidth - itemSize.X);
            items[i].PlaceTopLeft(new Vector2(x, y), itemSize);
            y += itemSize.Y + Spacing;
        }
    }
}
