using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;
using Kestrelvale.Game.Battle;
using Kestrelvale.Game.Scene.Models;
using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Scene;

/// <summary>
/// Builds the battle: in the world the battlefield (spawn points, the swordsman with his effect
/// marks, the shaking camera), on the main canvas the battle view with its HUD, touch area, floating
/// numbers and overlays, and the result window above it.
/// </summary>
public static class BattleViewBuilder
{
    /// <summary>The battle screen's place among the canvas's sorting orders: above the screens, under the overlays.</summary>
    public const int BattleOrder = 20;

    /// <summary>The battle's own dimming panels (pause, tutorial, loading): above the counters, which they dim.</summary>
    public const int BattleOverlayOrder = 35;
    public const int ResultOrder = 40;

    public static void Build(EngineRuntime runtime, GameObject canvas, UiKit kit)
    {
        var camera = FindRoot(runtime, "Main Camera");
        camera?.AddComponent<CameraEffect>();

        var field = new GameObject("BattleField");
        var positions = UiKit.Node(field.transform, "EnemyPositions");
        for (var i = 0; i < BattlefieldLayout.SpawnPoints.Length; i++)
        {
            UiKit.Node(positions.transform, $"Point{i}", BattlefieldLayout.SpawnPoints[i]);
        }

        var (viewObject, root) = OverlayLayer.ViewObject(canvas.transform, "BattleView", BattleOrder);
        var view = viewObject.AddComponent<BattleView>();
        view.battleFieldRoot = field.transform;

        // the camera jumps by up to 0.04 units either way; 2 % more map covers 0.19 units at each side
        view.mapOverscan = 1.02f;
        view.enemyPositions = positions.transform;

        var player = SwordsmanBuilder.Build(runtime, field.transform, view);
        view.playerBehaviour = player;
        BattleHudBuilder.Build(runtime, root, kit, view, player);
        BattleOverlaysBuilder.Build(root, kit, view);
        Keys(viewObject);
        ResultViewBuilder.Build(canvas.transform, kit);
    }

    private static void Keys(GameObject view)
    {
        Transform Named(string name) => SceneSearch.FindDescendant(view.transform, name) ?? throw new InvalidOperationException($"The battle view has no '{name}'.");
        var keys = view.AddComponent<BattleKeys>();
        keys.touchPanel = Named("TouchPanel");
        keys.potionButtons = [Named("Potion1Button"), Named("Potion2Button"), Named("Potion3Button")];
        keys.pauseButton = Named("PauseButton");
        keys.continueButton = Named("ContinueButton");
    }

    private static GameObject? FindRoot(EngineRuntime runtime, string name)
    {
        foreach (var go in runtime.RootObjects)
        {
            if (go.name == name)
            {
                return go;
            }
        }

        return null;
    }

    /// <summary>A scene copy of an effect template, switched off: a pool's template or a place mark.</summary>
    internal static GameObject EffectMark(EngineRuntime runtime, Transform parent, string name, System.Numerics.Vector2 at)
    {
        var template = runtime.Resources.Load<GameObject>($"{ItemResources.EffectsFolder}/{name}")
            ?? throw new InvalidOperationException($"no effect '{name}'");
        var mark = EngineObject.Instantiate(template, parent);
        mark.SetActive(false);
        mark.transform.position = at;
        return mark;
    }

    internal static SpriteRenderer? FirstSprite(GameObject go) => go.GetComponentInChildren<SpriteRenderer>(includeInactive: true);

    internal static Text Outlined(Text text, float width = 3f)
    {
        text.outlineColor = UiLook.CaptionOutline;
        text.outlineWidth = width;
        return text;
    }
}
