using System.Numerics;
using Kestrelvale.Content.Art.Interface;
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;
using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Scene;

/// <summary>
/// The widget kit every screen builder lays its screen out with: empty nodes, framed panels from the
/// interface atlas, pictures, text labels and buttons. Every button it makes carries a
/// <see cref="ButtonSound"/> and its caption as a child text named "Text". Positions are local to the
/// parent, in design pixels, y up; sizes are whole widget rectangles around their centre.
/// Label texts are the Korean source texts: start-up translates every text under the main canvas.
/// </summary>
public sealed class UiKit
{
    public UiKit(SpriteAtlas? atlas) => Atlas = atlas;

    /// <summary>The interface atlas ("Atlases/UI"), or null when no provider serves it.</summary>
    public SpriteAtlas? Atlas { get; }

    /// <summary>A kit over the interface atlas that the runtime's resources serve.</summary>
    public static UiKit For(EngineRuntime runtime) => new(runtime.Resources.Load<SpriteAtlas>(InterfaceArt.AtlasName));

    /// <summary>
    /// The atlas sprite of that name (null only when no atlas is served). A name the atlas lacks is a
    /// mistake in a builder and fails the scene's build, instead of leaving an empty picture on screen.
    /// </summary>
    public Sprite? Sprite(string name) =>
        Atlas is null ? null : Atlas.GetSprite(name) ?? throw new InvalidOperationException($"The interface atlas has no sprite '{name}'.");

    /// <summary>An empty object under <paramref name="parent"/>.</summary>
    public static GameObject Node(Transform parent, string name, Vector2 position = default)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, worldPositionStays: false);
        go.transform.localPosition = position;
        return go;
    }

    /// <summary>A framed panel: a nine-sliced atlas sprite that keeps its border at any size and blocks the pointer.</summary>
    public Image Panel(Transform parent, string name, Vector2 position, Vector2 size, string sprite = UiLook.PanelPopup)
    {
        var image = Node(parent, name, position).AddComponent<Image>();
        image.sprite = Sprite(sprite);
        image.type = ImageType.Sliced;
        image.size = size;
        return image;
    }

    /// <summary>
    /// A window's title on a red ribbon across its top edge (<paramref name="y"/> is the ribbon's centre):
    /// the title is the ribbon's child "Title". The ribbon lets the pointer through.
    /// </summary>
    public Text Header(Transform window, string title, float y, float width, float fontSize = UiLook.TitleSize)
    {
        var ribbon = Ribbon(window, "Header", y, width);
        return OnRibbon(Label(ribbon.transform, "Title", title, new Vector2(0, RibbonTextLift), new Vector2(width - 110, 70), fontSize));
    }

    /// <summary>The bare title ribbon, for a window that places its own title texts on it.</summary>
    public Image Ribbon(Transform window, string name, float y, float width)
    {
        var ribbon = Panel(window, name, new Vector2(0, y), new Vector2(width, 96), UiLook.RibbonHeader);
        ribbon.raycastTarget = false;
        return ribbon;
    }

    /// <summary>How far above the ribbon's centre its band's middle lies (the tails hang below it).</summary>
    public const float RibbonTextLift = 5f;

    /// <summary>Gives a title the ribbon's look: light, bold, dark red outline.</summary>
    public static Text OnRibbon(Text title)
    {
        title.color = UiLook.TitleOnRibbon;
        title.fontStyle = FontStyle.Bold;
        title.outlineColor = UiLook.RibbonOutline;
        title.outlineWidth = 2.5f;
        return title;
    }

    /// <summary>
    /// An item's icon ("Icon", white so it shows its own colours) in front of its frame ("Frame"
    /// by default): the frame takes the colours of the tier of whatever model the icon shows.
    /// </summary>
    public (Image Frame, Image Icon) ItemIcon(Transform parent, Vector2 position, float frameSize, float iconSize, string frameName = "Frame", string iconName = "Icon")
    {
        var frame = Panel(parent, frameName, position, new Vector2(frameSize, frameSize), UiLook.FrameDefault);
        frame.raycastTarget = false;
        var icon = Picture(parent, iconName, position, new Vector2(iconSize, iconSize));
        icon.color = Color.white;
        var follow = icon.gameObject.AddComponent<FramedIcon>();
        (follow.icon, follow.frame, follow.atlas, follow.plainFrame) = (icon, frame, Atlas, frame.sprite);
        return (frame, icon);
    }

    /// <summary>The icon of a stat kind on its round badge.</summary>
    public Image StatIcon(Transform parent, Vector2 position, float size, Rules.StatType stat) =>
        Picture(parent, "StatIcon", position, new Vector2(size, size), StatIcons.For(stat));

    /// <summary>A picture stretched over its rectangle; it lets the pointer through. No sprite draws nothing.</summary>
    public Image Picture(Transform parent, string name, Vector2 position, Vector2 size, string? sprite = null)
    {
        var image = Node(parent, name, position).AddComponent<Image>();
        image.sprite = sprite is null ? null : Sprite(sprite);
        image.size = size;
        image.raycastTarget = false;
        if (image.sprite is null)
        {
            image.color = Color.clear;
        }

        return image;
    }

    /// <summary>A full-canvas rectangle of one colour that takes every press, so nothing beneath it can be used.</summary>
    public static Image Veil(Transform parent, string name, Color color)
    {
        var image = Node(parent, name).AddComponent<Image>();
        image.color = color;
        image.size = UiLook.CanvasSize;
        return image;
    }

    /// <summary>A text in a box; it wraps at the box's width and never takes the pointer.</summary>
    public static Text Label(
        Transform parent,
        string name,
        string text,
        Vector2 position,
        Vector2 size,
        float fontSize = UiLook.BodySize,
        Color? color = null,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Node(parent, name, position).AddComponent<Text>();
        label.text = text;
        label.size = size;
        label.fontSize = fontSize;
        label.color = color ?? UiLook.TextOnLight;
        label.alignment = alignment;
        return label;
    }

    /// <summary>
    /// A button on an atlas sprite with its caption (child "Text") and a <see cref="ButtonSound"/>;
    /// <paramref name="onClick"/>, when given, is its first listener.
    /// </summary>
    public Button Button(
        Transform parent,
        string name,
        string caption,
        Vector2 position,
        Vector2 size,
        Action? onClick = null,
        string sprite = UiLook.ButtonBrown,
        float fontSize = UiLook.ButtonTextSize)
    {
        var go = Node(parent, name, position);
        var image = go.AddComponent<Image>();
        image.sprite = Sprite(sprite);
        image.type = ImageType.Sliced;
        image.size = size;
        var button = go.AddComponent<Button>();
        button.targetGraphic = image;
        if (onClick is not null)
        {
            button.onClick.AddListener(onClick);
        }

        go.AddComponent<ButtonSound>();
        var text = Label(go.transform, "Text", caption, Vector2.Zero, size - new Vector2(24, 12), fontSize, Color.white);
        text.outlineColor = UiLook.CaptionOutline;
        text.outlineWidth = 2f;
        text.fontStyle = FontStyle.Bold;
        return button;
    }

    /// <summary>A button that names a language in its own script, beside the other languages' buttons.</summary>
    public Button LanguageButton(Transform parent, string name, string language, Vector2 position, Vector2 size, Action onClick, string sprite)
    {
        var button = Button(parent, name, language, position, size, onClick, sprite);
        if (language.Any(char.IsAsciiLetter))
        {
            CaptionOf(button).gameObject.AddComponent<LanguageNameSize>().baseSize = UiLook.ButtonTextSize;
        }

        return button;
    }

    /// <summary>The caption of a button made by <see cref="Button"/>.</summary>
    public static Text CaptionOf(Button button) =>
        button.transform.Find("Text")?.gameObject.GetComponent<Text>()
        ?? throw new InvalidOperationException($"Button '{button.name}' has no caption.");
}
