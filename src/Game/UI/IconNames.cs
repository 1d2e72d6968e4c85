/// <summary>
/// The names of the game's vector icons (shapes in <see cref="GameIcons"/>), for <see cref="Image.Icon"/> and
/// <see cref="TouchButton.Icon"/>; each is drawn in the element's colour.
/// </summary>
public static class IconNames
{
    /// <summary>
    /// These strings are the keys GameIcons.Register uses, so a new constant also needs a row in
    /// its table, at the same place to keep Names in order. As constants they are compiled into the
    /// code that uses them, so a changed value needs every user rebuilt.
    /// </summary>
    public const string Star = "star";
    public const string Heart = "heart";
    public const string Energy = "energy";
    public const string Coin = "coin";
    public const string Settings = "settings";
    public const string Close = "close";
    public const string Check = "check";
    public const string Play = "play";
    public const string Pause = "pause";
    public const string Restart = "restart";
    public const string Plus = "plus";
    public const string Minus = "minus";
    /// <summary>
    /// Names of several words are joined with hyphens in lower case.
    /// </summary>
    public const string ArrowUp = "arrow-up";
    public const string ArrowDown = "arrow-down";
    public const string ArrowLeft = "arrow-left";
    public const string ArrowRight = "arrow-right";
    /// <summary>
    /// The key is "ad", not the constant's name in lower case, which matters wherever the string
    /// itself is written.
    /// </summary>
    public const string Advert = "ad";
    public const string Speed = "speed";
    public const string Fish = "fish";
    public const string Hook = "hook";
    public const string Rod = "rod";
    public const string Bobber = "bobber";
    public const string Bag = "bag";
    public const string Shop = "shop";
    public const string Build = "build";
    public const string Trash = "trash";
    public const string Lock = "lock";
    public const string Sound = "sound";
    public const string Music = "music";
    public const string Clock = "clock";
    public const string Egg = "egg";
    public const string Paw = "paw";
    public const string Home = "home";
    public const string Info = "info";
    public const string Menu = "menu";
    public const string Zoom = "zoom";
    public const string Globe = "globe";
    public const string Person = "person";
    /// <summary>
    /// GameIcons also calls primitives named Circle and Triangle, so it must write these names with
    /// the IconNames prefix.
    /// </summary>
    public const string Circle = "circle";
    public const string Square = "square";
    public const string Triangle = "triangle";
    public const string Diamond = "diamond";
    public const string Air = "air";
    public const string Weight = "weight";
    /// <summary>
    /// The cube and the slab come from the same Box helper with different heights; the wall and the
    /// pillar are built from rectangles.
    /// </summary>
    public const string BlockCube = "block-cube";
    public const string BlockSlab = "block-slab";
    public const string BlockWall = "block-wall";
    public const string BlockPillar = "block-pillar";
}
