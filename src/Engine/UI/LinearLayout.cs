using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// Lines the active children up along one axis, <see cref="Spacing"/> apart, and aligns each across it. The
/// horizontal and vertical layouts are this one rule with the axes swapped.
/// </summary>
public abstract class LinearLayout : LayoutGroup
{
    private readonly bool vertical;

    private protected LinearLayout(bool vertical)
    {
        this.vertical = vertical;
    }

    public float Spacing { get; set; }

    /// <summary>Whether every child is stretched to the inner size across the line.</summary>
    private protected abstract bool StretchAcross { get; }

    protected sealed override void Arrange(List<RectTransform> items)
    {
        var own = RectTransform;
        float content = 0f;
        for (int i = 0; i < items.Count; i++) content += Along(SizeOf(items[i]));
        if (items.Count > 1) content += Spacing * (items.Count - 1);
        float paddingAlong = vertical ? Padding.Vertical : Padding.Horizontal;
        float paddingAcross = vertical ? Padding.Horizontal : Padding.Vertical;
        if (FitToContents) own.SetSizeWithCurrentAnchors(vertical ? RectAxis.Vertical : RectAxis.Horizontal, content + paddingAlong);
        var size = own.Size;
        float inner = Across(size) - paddingAcross;
        float startAcross = vertical ? Padding.Left : Padding.Top;
        int alignAcross = vertical ? HorizontalAlignment : VerticalAlignment;
        float along = (vertical ? Padding.Top : Padding.Left)
            + Align(vertical ? VerticalAlignment : HorizontalAlignment, Along(size) - paddingAlong - content);
        for (int i = 0; i < items.Count; i++)
        {
            var itemSize = SizeOf(items[i]);
            if (StretchAcross)
            {
                if (vertical) itemSize.X = inner;
                else itemSize.Y = inner;
            }
            float across = startAcross + Align(alignAcross, inner - Across(itemSize));
            items[i].PlaceTopLeft(vertical ? new Vector2(across, along) : new Vector2(along, across), itemSize);
            along += Along(itemSize) + Spacing;
        }
    }

    private float Along(Vector2 v) => vertical ? v.Y : v.X;

    private float Across(Vector2 v) => vertical ? v.X : v.Y;
}
