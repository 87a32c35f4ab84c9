/*
 * Registers the host's check and measuring scenes by name and builds two of them here, one for
 * pictures and one for sound. The check scene draws from textures and sprites made in memory, at
 * the public positions, sizes and colours below, so moving a shape means changing the constant
 * that tests share with the builder. The audio scene makes its tones from sines and leaves playing
 * them to a small component that acts once the scene starts. Register also passes the runtime on
 * to the other scene classes.
 */
using System.Numerics;
using Kestrelvale.Engine.Audio;
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;

namespace Kestrelvale.Desktop.Checks;

/// <summary>
/// Scenes of the desktop host itself, for checking and measuring the window: "DesktopCheck" (known
/// shapes, colours and texts at known places), "DesktopBench" (500 moving sprites, 100 changing
/// texts) and "DesktopBattlefield" (the world's models through the camera). They are loaded with the
/// hidden --scene option.
/// </summary>
internal static class CheckScenes
{
    public const string Check = "DesktopCheck";
    public const string Bench = "DesktopBench";

    // Where the check scene puts things, in design coordinates; the window tests look there.
    public static readonly Color Backdrop = Color.FromBytes(30, 30, 60);
    /// <summary>
    /// With squares 300 wide centred on these points, red covers x -750 to -450 and blue x -600 to
    /// -300; they share x -600 to -450 and y 100 to 300.
    /// </summary>
    public static readonly Vector2 RedAt = new(-600, 250);
    public static readonly Vector2 BlueAt = new(-450, 150);
    public const float SquareSize = 300;
    public static readonly Vector2 FlippedAt = new(600, 300);
    public static readonly Vector2 BarAt = new(650, -50);
    public static readonly Vector2 ButtonAt = new(400, -350);
    public static readonly Vector2 ButtonSize = new(420, 140);
    public static readonly Color ButtonFill = Color.FromBytes(40, 120, 200);
    public static readonly Color ButtonClicked = Color.FromBytes(40, 200, 80);
    public static readonly Color ButtonBorder = Color.FromBytes(250, 210, 60);

    /// <summary>
    /// Three scripts, Korean, Japanese and Thai. The lines are 130 apart and LineBox is 110 high,
    /// which leaves 20 between the boxes.
    /// </summary>
    public static readonly (string Text, Vector2 At)[] Lines =
    [
        ("안녕하세요, 용사여!", new Vector2(-200, -120)),
        ("勇者よ、剣を取れ。", new Vector2(-200, -250)),
        ("สวัสดีนักรบผู้กล้า", new Vector2(-200, -380)),
    ];

    public static readonly Vector2 LineBox = new(700, 110);

    public static void Register(EngineRuntime runtime)
    {
        // RegisterScene hands the runtime to its builder; the builders that need nothing from it
        // are wrapped to drop it.
        runtime.RegisterScene(Check, _ => BuildCheck());
        runtime.RegisterScene(Bench, _ => BenchScene.Build());
        runtime.RegisterScene(Audio, _ => BuildAudio());
        runtime.RegisterScene(BattlefieldScene.Name, BattlefieldScene.Build);
        CrashScenes.Register(runtime);
        BattleScenes.Register(runtime);
        TourScene.Register(runtime);
        BandsScene.Register(runtime);
    }

    /// <summary>Plays a 440 Hz tone on a looping music channel and two overlapping 1320 Hz one-shots on an effects channel.</summary>
    public const string Audio = "DesktopAudio";

    /// <summary>
    /// The effect has three times the music's frequency, so the two can be told apart in a
    /// recording by pitch.
    /// </summary>
    public const int MusicHz = 440;
    public const int EffectHz = 1320;

    private static void BuildAudio()
    {
        var sound = new GameObject("Sound");
        var music = sound.AddComponent<AudioSource>();
        music.loop = true;
        music.clip = Tone("music", MusicHz, 1f);
        music.volume = 0.5f;
        var effects = sound.AddComponent<AudioSource>();
        // Set must run before the component's Start, which uses the sources without a null check.
        sound.AddComponent<AudioStarter>().Set(music, effects, Tone("effect", EffectHz, 0.4f));
    }

    /// <summary>
    /// Makes a mono sine at half of full scale. At 440 Hz, one second holds exactly 440 cycles, so
    /// the looped music joins end to start without a jump; a length with a broken cycle would click
    /// at each turn.
    /// </summary>
    private static AudioClip Tone(string name, int hz, float seconds)
    {
        const int rate = 44100;
        var samples = new float[(int)(rate * seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = 0.5f * MathF.Sin(2 * MathF.PI * hz * i / rate);
        }

        return new AudioClip(name, samples, 1, rate);
    }

    private sealed class AudioStarter : Component
    {
        private AudioSource? music;
        private AudioSource? effects;
        private AudioClip? effect;

        public void Set(AudioSource m, AudioSource e, AudioClip clip) => (music, effects, effect) = (m, e, clip);

        public override void Start()
        {
            music!.Play();
            // Both shots start in the same frame from the same clip: a mixer that adds them gives
            // twice the height of one, and one that lets the second replace the first does not.
            effects!.PlayOneShot(effect, 0.8f);
            effects.PlayOneShot(effect, 0.8f);
        }
    }

    /// <summary>
    /// Fills a texture with one colour, turning channels from the 0 to 1 range into bytes. Callers
    /// work out pixelsPerUnit from the default width of 4, so changing that default would resize
    /// their shapes.
    /// </summary>
    public static Texture Solid(string name, Color c, int w = 4, int h = 4)
    {
        var px = new byte[w * h * 4];
        for (var i = 0; i < px.Length; i += 4)
        {
            px[i] = (byte)(c.r * 255);
            px[i + 1] = (byte)(c.g * 255);
            px[i + 2] = (byte)(c.b * 255);
            px[i + 3] = (byte)(c.a * 255);
        }

        return new Texture(name, w, h, px);
    }

    private static void BuildCheck()
    {
        var backdrop = new GameObject("Backdrop").AddComponent<SpriteRenderer>();
        // Size in units is pixels divided by pixelsPerUnit: 4 / (4 / 1920) = 1920 each way, which
        // the scale below then cuts to 1080 in height.
        backdrop.sprite = new Sprite("backdrop", Solid("backdrop", Backdrop), pixelsPerUnit: 4f / 1920f * 1f);
        backdrop.transform.localScale = new Vector2(1, 1080f / 1920f);
        backdrop.sortingLayerName = "Background";

        // Red is first in the hierarchy but on a later layer than blue, so it covers their overlap.
        Square("Red", RedAt, Color.red, "Character");
        Square("Blue", BlueAt, Color.blue, SortingLayers.Default);

        // Left half white, right half magenta; flipped, the magenta half shows on the left.
        var halves = new byte[8 * 4];
        for (var x = 0; x < 8; x++)
        {
            (halves[x * 4], halves[(x * 4) + 1], halves[(x * 4) + 2], halves[(x * 4) + 3]) = x < 4 ? ((byte)255, (byte)255, (byte)255, (byte)255) : ((byte)255, (byte)0, (byte)255, (byte)255);
        }

        var flipped = new GameObject("Flipped").AddComponent<SpriteRenderer>();
        // Eight pixels come out 200 wide and the single row 25 high; the vertical scale of 4 makes
        // that 100.
        flipped.sprite = new Sprite("halves", new Texture("halves", 8, 1, halves), pixelsPerUnit: 8f / 200f);
        flipped.flipX = true;
        flipped.transform.localPosition = FlippedAt;
        flipped.transform.localScale = new Vector2(1, 4);

        // A 400×40 bar turned upright.
        var bar = new GameObject("Bar").AddComponent<SpriteRenderer>();
        // The texture is square, so it starts as 400×400 and the 0.1 scale thins it to 40 before
        // the quarter turn.
        bar.sprite = new Sprite("bar", Solid("bar", Color.green), pixelsPerUnit: 4f / 400f);
        bar.transform.localPosition = BarAt;
        bar.transform.localScale = new Vector2(1, 0.1f);
        bar.transform.localRotation = 90;

        var canvasObject = new GameObject("Canvas");
        canvasObject.AddComponent<Canvas>();
        foreach (var (text, at) in Lines)
        {
            var line = canvasObject.Child("Line").AddComponent<Text>();
            line.text = text;
            line.fontSize = 64;
            line.size = LineBox;
            line.alignment = TextAnchor.MiddleLeft;
            line.transform.localPosition = at;
        }

        var buttonObject = canvasObject.Child("Button");
        buttonObject.transform.localPosition = ButtonAt;
        var image = buttonObject.AddComponent<Image>();
        // The border must match the 12-pixel edge that FrameTexture paints: slicing then keeps the
        // corners at their size and stretches the middle to ButtonSize.
        image.sprite = new Sprite("frame", FrameTexture(), border: new Vector4(12, 12, 12, 12));
        image.type = ImageType.Sliced;
        image.size = ButtonSize;
        var button = buttonObject.AddComponent<Button>();
        var caption = buttonObject.Child("Caption").AddComponent<Text>();
        caption.text = "확인 OK";
        caption.fontSize = 48;
        caption.size = ButtonSize;
        caption.fontStyle = FontStyle.Bold;
        caption.outlineWidth = 2;
        // A click shows in two ways, through the caption here and the fill colour in the next
        // listener, so a test can look at either.
        button.onClick.AddListener(() => caption.text = "눌렀다 clicked");
        // Only the sprite is swapped; the image stays sliced, so the new sprite needs the same
        // border.
        button.onClick.AddListener(() => image.sprite = new Sprite("frame2", FrameTexture(ButtonClicked), border: new Vector4(12, 12, 12, 12)));
    }

    private static void Square(string name, Vector2 at, Color color, string layer)
    {
        var sr = new GameObject(name).AddComponent<SpriteRenderer>();
        sr.sprite = new Sprite(name, Solid(name, color), pixelsPerUnit: 4f / SquareSize);
        sr.sortingLayerName = layer;
        sr.transform.localPosition = at;
    }

    // 48×48: a 12-pixel border around the fill, for the nine-slice.
    private static Texture FrameTexture(Color? fill = null)
    {
        const int n = 48;
        // Without a colour the button gets its unclicked fill.
        var inner = fill ?? ButtonFill;
        var px = new byte[n * n * 4];
        for (var y = 0; y < n; y++)
        {
            for (var x = 0; x < n; x++)
            {
                // Columns and rows 0 to 11 and 36 to 47 are border, which leaves a 24×24 middle
                // for the fill.
                var edge = x < 12 || y < 12 || x >= n - 12 || y >= n - 12;
                var c = edge ? ButtonBorder : inner;
                var i = ((y * n) + x) * 4;
                (px[i], px[i + 1], px[i + 2], px[i + 3]) = ((byte)(c.r * 255), (byte)(c.g * 255), (byte)(c.b * 255), 255);
            }
        }

        return new Texture("frame", n, n, px);
    }

    private static GameObject Child(this GameObject parent, string name)
    {
        var child = new GameObject(name);
        // With worldPositionStays false the child keeps its local values, so positions set on it
        // are relative to the parent.
        child.transform.SetParent(parent.transform, worldPositionStays: false);
        return child;
    }
}
