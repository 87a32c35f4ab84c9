using Kestrelvale.Engine.Hosting;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.Storage;
using Kestrelvale.Engine.Timing;
using Kestrelvale.Engine.UI;
using Kestrelvale.Game.App;
using Kestrelvale.Game.Records;
using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Tests.Screens;

/// <summary>
/// The real game started on prepared records and brought to the home screen; the language has been
/// chosen and the review answered unless a test says otherwise, so neither prompt covers the screen.
/// </summary>
internal static class HomeFixture
{
    public static HeadlessHost Start(
        Action<UserInfoDataBase>? user = null,
        Action<UserBattleDataBase>? progress = null,
        IRandomSource? random = null,
        MemoryStore? store = null)
    {
        store ??= new MemoryStore();
        GameFixture.ResetRecords();
        using (new HeadlessHost(store: store).Runtime.MakeCurrent())
        {
            var profile = new UserInfoDataBase { languageSelectClear = true, reviewClear = true };
            user?.Invoke(profile);
            var battle = new UserBattleDataBase();
            progress?.Invoke(battle);
            store.SetString(UserDataBase<UserInfoDataBase>.StoreKey, RecordCodec.EncodeEntry(profile));
            store.SetString(UserDataBase<UserBattleDataBase>.StoreKey, RecordCodec.EncodeEntry(battle));
        }

        var host = GameFixture.Start(store, random: random);
        host.Step();
        return host;
    }

    public static UserInfoDataBase User => UserDataBase<UserInfoDataBase>.Inst;

    public static UserBattleDataBase Progress => UserDataBase<UserBattleDataBase>.Inst;

    /// <summary>A widget under the main canvas by its path ("HomeView/RootView/BottomBar/GemTab").</summary>
    public static T Widget<T>(string path) where T : Component =>
        MainSystem.Inst.mainCanvas.transform.Find(path)?.gameObject.GetComponent<T>()
        ?? throw new InvalidOperationException($"No {typeof(T).Name} at '{path}'.");

    public static Button Button(string path) => Widget<Button>(path);

    /// <summary>The message the popup shows, or null while it is closed.</summary>
    public static string? PopupText => PopupView.Inst.IsActive() ? PopupView.Inst.centerText.text : null;

    /// <summary>Closes the popup and every message queued behind it.</summary>
    public static void DismissPopups()
    {
        while (PopupView.Inst.IsActive())
        {
            PopupView.Inst.Close();
        }
    }

    public const string Home = "HomeView/RootView/";
    public const string PanelTabs = Home + "ViewRoot/PanelTabs/";
    public const string BottomBar = Home + "BottomBar/";
}

/// <summary>A random source that returns the given draws first, then those of a fixed seed.</summary>
internal sealed class ScriptedRandom(params float[] floats) : IRandomSource
{
    private readonly Queue<float> floatDraws = new(floats);
    private readonly Queue<int> intDraws = new();
    private readonly SeededRandom fallback = new(7);

    public List<(int Min, int Max)> IntRanges { get; } = [];

    public ScriptedRandom Ints(params int[] draws)
    {
        foreach (var d in draws)
        {
            intDraws.Enqueue(d);
        }

        return this;
    }

    public float value => floatDraws.TryDequeue(out var f) ? f : fallback.value;

    public float Range(float min, float max) => floatDraws.TryDequeue(out var f) ? f : fallback.Range(min, max);

    public int Range(int min, int maxExclusive)
    {
        IntRanges.Add((min, maxExclusive));
        return intDraws.TryDequeue(out var i) ? i : fallback.Range(min, maxExclusive);
    }
}
