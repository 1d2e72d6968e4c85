/*
 * Draws icons from lines, rings, circles, triangles and other primitives laid out on one small
 * square. The finished shapes sit in a single static table, built once; Register hands its rows to
 * a scene's icon set and Names lists their keys, so a name without a row gets no shape from here.
 * Plain icons list their primitives in the row itself, while Box, Star, Gear, Arrow and Chevron
 * compute theirs, and the two Of overloads turn either kind into a shape. A part that lies on top
 * of another is listed after it, so the order inside a row matters.
 */
using static Nestbound.Engine.IconPrimitive;

/// <summary>
/// The shapes of the game's icons (<see cref="IconNames"/>), on the icon square from -1 to 1 with Y down, each
/// drawn in its element's colour; parts marked <see cref="Dark"/> take a darker tone of it.
/// </summary>
public static class GameIcons
{
    /// <summary>
    /// Passed to Shaded for the darkest tone. The block icons also pass 0.8 for a tone between this
    /// one and the unshaded faces, so changing Dark alone shifts the balance of their sides.
    /// </summary>
    private const float Dark = 0.6f;
    /// <summary>
    /// Strokes written as S or a multiple of it follow the standard stroke together. The coin's
    /// inner ring and the gear carry fixed widths and do not follow it.
    /// </summary>
    private const float S = IconShape.StandardStroke;

    /// <summary>
    /// Ring angles are degrees from the right-hand side; with Y down they run clockwise, so 0 to
    /// 180 is the lower half (the hook's bend) and 180 to 360 the upper half (the lock's shackle).
    /// A plain ring's radius is the inner edge of its stroke, which is why the lock's legs stand at
    /// 0.38 + S * 0.4, half of the S * 0.8 stroke further out. With CentredStroke the radius is the
    /// middle of the stroke, so the hook's shaft stands exactly at 0.35.
    /// </summary>
    private static readonly (string Name, IconShape Shape)[] All =
    {
        (IconNames.Star, Of(Star(0.45f, 5))),
        (IconNames.Heart, Of(Circle(-0.45f, -0.3f, 0.5f), Circle(0.45f, -0.3f, 0.5f), Triangle(-0.93f, -0.1f, 0.93f, -0.1f, 0f, 0.95f))),
        (IconNames.Energy, Of(
            Triangle(0.25f, -1f, -0.55f, 0.15f, 0.1f, 0.15f),
            Triangle(-0.1f, -0.15f, 0.55f, -0.15f, -0.25f, 1f),
            Quad(-0.55f, 0.15f, -0.1f, -0.15f, 0.55f, -0.15f, 0.1f, 0.15f))),
        (IconNames.Coin, Of(Circle(0f, 0f, 0.95f), Ring(0f, 0f, 0.62f, 0.13f).Shaded(Dark), Rect(-0.12f, -0.4f, 0.12f, 0.4f).Shaded(Dark))),
        (IconNames.Settings, Of(Gear())),
        (IconNames.Close, Of(Line(-0.75f, -0.75f, 0.75f, 0.75f, S), Line(0.75f, -0.75f, -0.75f, 0.75f, S))),
        (IconNames.Check, IconShape.CheckMark),
        (IconNames.Play, Of(Triangle(-0.6f, -0.85f, -0.6f, 0.85f, 0.85f, 0f))),
        (IconNames.Pause, Of(Rect(-0.7f, -0.8f, -0.15f, 0.8f), Rect(0.15f, -0.8f, 0.7f, 0.8f))),
        (IconNames.Restart, Of(Ring(0f, 0f, 0.5f, S, -60f, 230f), Triangle(0.2f, -1f, 0.2f, -0.2f, 0.85f, -0.6f))),
        (IconNames.Plus, Of(Line(-0.8f, 0f, 0.8f, 0f, S), Line(0f, -0.8f, 0f, 0.8f, S))),
        (IconNames.Minus, Of(Line(-0.8f, 0f, 0.8f, 0f, S))),
        (IconNames.ArrowUp, Of(Arrow(new Vector2(0f, -1f)))),
        (IconNames.ArrowDown, Of(Arrow(new Vector2(0f, 1f)))),
        (IconNames.ArrowLeft, Of(Arrow(new Vector2(-1f, 0f)))),
        (IconNames.ArrowRight, Of(Arrow(new Vector2(1f, 0f)))),
        (IconNames.Advert, Of(RoundedRect(-0.95f, -0.65f, 0.95f, 0.65f, 0.25f), Triangle(-0.3f, -0.38f, -0.3f, 0.38f, 0.4f, 0f).Shaded(Dark))),
        (IconNames.Speed, Of(Chevron(-0.45f).Concat(Chevron(0.25f)))),
        (IconNames.Fish, Of(
            Ellipse(-0.15f, 0f, 0.62f, 0.4f),
            Triangle(0.35f, 0f, 0.95f, -0.5f, 0.95f, 0.5f),
            Circle(-0.45f, -0.08f, 0.08f).Shaded(Dark))),
        (IconNames.Hook, Of(
            Line(0.35f, -0.95f, 0.35f, 0.3f, S * 0.8f),
            Ring(0f, 0.3f, 0.35f, S * 0.8f, 0f, 180f).CentredStroke(),
            Triangle(-0.35f, 0.3f, -0.55f, -0.05f, -0.15f, 0.05f))),
        (IconNames.Rod, Of(
            Line(-0.85f, 0.85f, 0.75f, -0.85f, S * 0.7f),
            Line(-0.85f, 0.85f, -0.45f, 0.42f, S * 1.4f).Shaded(Dark),
            Circle(-0.35f, 0.55f, 0.2f).Shaded(Dark),
            Line(0.75f, -0.85f, 0.75f, 0.35f, S * 0.3f),
            Ring(0.6f, 0.4f, 0.15f, S * 0.45f, 0f, 180f).CentredStroke())),
        (IconNames.Bobber, Of(Circle(0f, 0.2f, 0.6f), Rect(-0.6f, 0.15f, 0.6f, 0.25f).Shaded(Dark), Line(0f, -0.4f, 0f, -0.95f, S))),
        (IconNames.Bag, Of(Ring(0f, -0.35f, 0.3f, S * 0.7f, 180f, 360f), RoundedRect(-0.8f, -0.35f, 0.8f, 0.9f, 0.2f))),
        (IconNames.Shop, Of(
            Line(-1f, -0.8f, -0.65f, -0.8f, S * 0.7f),
            Quad(-0.7f, -0.55f, 0.95f, -0.55f, 0.7f, 0.35f, -0.45f, 0.35f),
            Circle(-0.3f, 0.72f, 0.17f),
            Circle(0.55f, 0.72f, 0.17f))),
        (IconNames.Build, Of(Line(-0.6f, 0.85f, 0.25f, -0.25f, S), Quad(-0.25f, -0.6f, 0.35f, -1f, 0.95f, -0.3f, 0.35f, 0.1f))),
        (IconNames.Trash, Of(
            Rect(-0.85f, -0.7f, 0.85f, -0.5f),
            Rect(-0.25f, -0.92f, 0.25f, -0.7f),
            Quad(-0.65f, -0.38f, 0.65f, -0.38f, 0.5f, 0.95f, -0.5f, 0.95f))),
        (IconNames.Lock, Of(
            Ring(0f, -0.15f, 0.38f, S * 0.8f, 180f, 360f),
            // The shackle's legs run down the middle of its arc's stroke.
            Line(-0.38f - S * 0.4f, -0.15f, -0.38f - S * 0.4f, 0.1f, S * 0.8f),
            Line(0.38f + S * 0.4f, -0.15f, 0.38f + S * 0.4f, 0.1f, S * 0.8f),
            RoundedRect(-0.75f, -0.05f, 0.75f, 0.95f, 0.15f))),
        (IconNames.Sound, Of(
            Rect(-0.9f, -0.3f, -0.45f, 0.3f),
            Triangle(-0.5f, -0.3f, 0.05f, -0.8f, 0.05f, 0.8f),
            Triangle(-0.5f, -0.3f, 0.05f, 0.8f, -0.5f, 0.3f),
            Ring(0f, 0f, 0.35f, S * 0.6f, -50f, 50f),
            Ring(0f, 0f, 0.7f, S * 0.6f, -50f, 50f))),
        (IconNames.Music, Of(
            Ellipse(-0.45f, 0.6f, 0.32f, 0.24f),
            Ellipse(0.55f, 0.4f, 0.32f, 0.24f),
            Line(-0.17f, 0.6f, -0.17f, -0.7f, S * 0.6f),
            Line(0.83f, 0.4f, 0.83f, -0.9f, S * 0.6f),
            Quad(-0.17f, -0.7f, 0.83f, -0.9f, 0.83f, -0.6f, -0.17f, -0.4f))),
        (IconNames.Clock, Of(Ring(0f, 0f, 0.8f, S * 0.7f), Line(0f, 0f, 0f, -0.6f, S * 0.6f), Line(0f, 0f, 0.45f, 0f, S * 0.6f))),
        (IconNames.Egg, Of(Ellipse(0f, 0.15f, 0.68f, 0.8f), Ellipse(0f, -0.25f, 0.55f, 0.7f))),
        (IconNames.Paw, Of(
            Ellipse(0f, 0.4f, 0.48f, 0.4f),
            Circle(-0.72f, -0.1f, 0.2f),
            Circle(-0.3f, -0.55f, 0.22f),
            Circle(0.3f, -0.55f, 0.22f),
            Circle(0.72f, -0.1f, 0.2f))),
        (IconNames.Home, Of(
            Triangle(0f, -0.95f, -0.95f, -0.05f, 0.95f, -0.05f),
            Rect(-0.65f, -0.1f, 0.65f, 0.9f),
            Rect(-0.18f, 0.35f, 0.18f, 0.9f).Shaded(Dark))),
        (IconNames.Info, Of(Ring(0f, 0f, 0.8f, S * 0.6f), Rect(-0.12f, -0.15f, 0.12f, 0.55f), Circle(0f, -0.45f, 0.14f))),
        (IconNames.Menu, Of(Line(-0.8f, -0.55f, 0.8f, -0.55f, S), Line(-0.8f, 0f, 0.8f, 0f, S), Line(-0.8f, 0.55f, 0.8f, 0.55f, S))),
        (IconNames.Zoom, Of(Ring(-0.2f, -0.2f, 0.45f, S * 0.7f), Line(0.3f, 0.3f, 0.9f, 0.9f, S))),
        (IconNames.Globe, Of(
            Ring(0f, 0f, 0.85f, S * 0.5f),
            Line(-0.85f, 0f, 0.85f, 0f, S * 0.5f),
            Line(0f, -0.85f, 0f, 0.85f, S * 0.5f),
            Ring(-0.9f, 0f, 0.9f, S * 0.45f, -55f, 55f),
            Ring(0.9f, 0f, 0.9f, S * 0.45f, 125f, 235f))),
        (IconNames.Person, Of(Circle(0f, -0.5f, 0.38f), Ellipse(0f, 0.75f, 0.75f, 0.55f))),
        (IconNames.Circle, Of(Circle(0f, 0f, 1f))),
        (IconNames.Square, Of(Rect(-1f, -1f, 1f, 1f))),
        (IconNames.Triangle, Of(Triangle(0f, -0.9f, -1f, 0.85f, 1f, 0.85f))),
        (IconNames.Diamond, Of(Quad(0f, -1f, 0.8f, 0f, 0f, 1f, -0.8f, 0f))),
        // Three rising bubbles, each with a glint.
        (IconNames.Air, Of(
            Ring(-0.3f, 0.4f, 0.42f, S * 0.55f),
            Ring(0.45f, -0.15f, 0.28f, S * 0.5f),
            Ring(-0.05f, -0.7f, 0.2f, S * 0.45f),
            Circle(-0.45f, 0.25f, 0.09f))),
        // A weight with its handle on top.
        (IconNames.Weight, Of(
            Ring(0f, -0.55f, 0.25f, S * 0.6f),
            Quad(-0.45f, -0.25f, 0.45f, -0.25f, 0.85f, 0.9f, -0.85f, 0.9f))),
        // The build blocks, seen from above at an angle: a lit top and two shaded sides.
        (IconNames.BlockCube, Box(-0.9f, 0.9f)),
        (IconNames.BlockSlab, Box(-0.35f, 0.75f)),
        (IconNames.BlockWall, Of(
            Rect(-1f, -0.75f, 1f, 0.75f).Shaded(0.8f),
            Rect(-0.95f, -0.7f, -0.05f, -0.3f), Rect(0.05f, -0.7f, 0.95f, -0.3f),
            Rect(-0.95f, -0.2f, -0.55f, 0.2f), Rect(-0.45f, -0.2f, 0.45f, 0.2f), Rect(0.55f, -0.2f, 0.95f, 0.2f),
            Rect(-0.95f, 0.3f, -0.05f, 0.7f), Rect(0.05f, 0.3f, 0.95f, 0.7f))),
        (IconNames.BlockPillar, Of(
            Rect(-0.6f, -1f, 0.6f, -0.75f),
            Rect(-0.42f, -0.75f, 0.42f, 0.75f).Shaded(0.8f),
            Rect(-0.42f, -0.75f, -0.14f, 0.75f),
            Rect(-0.6f, 0.75f, 0.6f, 1f))),
    };

    // An upright box drawn as three faces: its top edge at y = top, its foot at y = bottom.
    private static IconShape Box(float top, float bottom)
    {
        // The box is always 1.7 wide; rise is the drop from the back corner to the side corners,
        // and again from those to the front corner.
        const float half = 0.85f, rise = 0.45f;
        // Ridge is the height of the left and right corners, and ridge + rise that of the front
        // one. Box(-0.9, 0.9) gives -0.45 and 0, so the lid spans -0.9 to 0 and the front edge
        // runs on down to 0.9.
        float ridge = top + rise;
        // The three faces share their corner points, so no gap shows between them. The sides are
        // bottom - top - 0.9 high: 0.9 for the cube and 0.2 for the slab. Bottom must therefore
        // lie more than 0.9 below top, or the sides collapse or fold over the lid.
        return Of(
            Quad(0f, top, half, ridge, 0f, ridge + rise, -half, ridge),
            Quad(-half, ridge, 0f, ridge + rise, 0f, bottom, -half, bottom - rise).Shaded(0.8f),
            Quad(0f, ridge + rise, half, ridge, half, bottom - rise, 0f, bottom).Shaded(Dark));
    }

    /// <summary>Every icon name the game shows, in <see cref="IconNames"/>' order.</summary>
    public static IEnumerable<string> Names
    {
        // The order is simply that of the table's rows; nothing sorts them, so it matches
        // IconNames only while both lists are kept in step by hand.
        get
        {
            // Yielded lazily, so each enumeration walks the table again and builds no list.
            foreach (var (name, _) in All) yield return name;
        }
    }

    /// <summary>Adds every game icon to a scene's icon set.</summary>
    public static void Register(IconSet icons)
    {
        // Each set receives the shapes already built in the table; nothing is computed again for
        // another scene.
        foreach (var (name, shape) in All) icons.Register(name, shape);
    }

    /// <summary>
    /// Takes primitives written out one by one in a row.
    /// </summary>
    private static IconShape Of(params IconPrimitive[] primitives) => IconShape.Of(primitives);

    /// <summary>
    /// Takes the sequences from Gear, Arrow and the two joined Chevrons, which the params overload
    /// cannot accept.
    /// </summary>
    private static IconShape Of(IEnumerable<IconPrimitive> primitives) => IconShape.Of(primitives);

    /// <summary>A star of <paramref name="points"/> points whose inner corners lie at <paramref name="inner"/> of its radius.</summary>
    private static IconPrimitive Star(float inner, int points)
    {
        // Each point needs two corners, its tip and the notch after it.
        var outline = new Vector2[points * 2];
        for (int i = 0; i < outline.Length; i++)
        {
            // Even corners are tips on the full radius, odd ones are notches.
            float r = i % 2 == 0 ? 1f : inner;
            // Corners are half a point's angle apart, and the quarter turn back puts the first tip
            // at the top, since Y points down. With 5 points the step is 36 degrees: corner 0 is
            // at -90 degrees, (0, -1), and corner 1 at -54 degrees with radius 0.45, about (0.26,
            // -0.36).
            var (sin, cos) = MathF.SinCos(i * MathF.PI / points - MathF.PI / 2f);
            outline[i] = new Vector2(cos, sin) * r;
        }
        // A star is not convex, but its whole outline can be seen from the centre, so triangles
        // fanned from there fill it without spilling over the notches.
        return Fan(Vector2.Zero, outline);
    }

    /// <summary>Eight teeth around a thick ring.</summary>
    private static IEnumerable<IconPrimitive> Gear()
    {
        for (int i = 0; i < 8; i++)
        {
            // Teeth stand 45 degrees apart, the first pointing right.
            var (sin, cos) = MathF.SinCos(i * MathF.PI / 4f);
            var direction = new Vector2(cos, sin);
            // A tooth starts at 0.45, well inside the ring's band, so no gap opens where they
            // meet.
            yield return Line(direction * 0.45f, direction * 0.98f, 0.32f);
        }
        // The band reaches from 0.28 to 0.72, covers the feet of the teeth and leaves the hole in
        // the middle open.
        yield return Ring(0f, 0f, 0.28f, 0.44f);
    }

    /// <summary>A shaft and a head pointing along <paramref name="direction"/>.</summary>
    private static IEnumerable<IconPrimitive> Arrow(Vector2 direction)
    {
        // The direction turned by a quarter: up, (0, -1), gives (1, 0). Nothing is normalised
        // here, so the direction must have length 1 or the whole arrow changes size.
        var side = new Vector2(-direction.Y, direction.X);
        // The shaft runs 0.1 past the centre, where the head's base lies, so the two overlap
        // instead of just touching.
        yield return Line(-direction * 0.85f, direction * 0.1f, S);
        // For the up arrow the tip is at (0, -0.95) and the base runs from -0.7 to 0.7 at height
        // 0.
        yield return Triangle(direction * 0.95f, side * 0.7f, -side * 0.7f);
    }

    /// <summary>A "&gt;" whose open side is at <paramref name="x"/>.</summary>
    private static IEnumerable<IconPrimitive> Chevron(float x)
    {
        // The tip lies 0.55 to the right of the open side, so the speed icon's chevrons at -0.45
        // and 0.25 end at 0.1 and 0.8.
        var tip = new Vector2(x + 0.55f, 0f);
        // Both strokes end on the same tip, which closes the corner.
        yield return Line(new Vector2(x, -0.7f), tip, S);
        yield return Line(new Vector2(x, 0.7f), tip, S);
    }
}
