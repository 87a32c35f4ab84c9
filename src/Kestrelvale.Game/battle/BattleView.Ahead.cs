using System.Collections;
using System.Globalization;

namespace Kestrelvale.Game.Battle;

// What the first wave of a battle is built from, readied in the frames of the loading indicator.
public sealed partial class BattleView
{
    // Floating numbers made a frame: cloning them all in one frame was a few milliseconds of it.
    private const int NumbersPerFrame = 16;

    /// <summary>The floating numbers a battle starts with: at most 26 were up at once at 15-20 frames a second, 37 at 5-10.</summary>
    private const int NumbersWarmed = 48;

    /// <summary>
    /// The map whose enemy templates were built ahead for this start, 0 for none: the wave still
    /// draws its one enemy for loading them, as it would have had they not been built yet.
    /// </summary>
    private int enemiesBuiltAhead;

    /// <summary>
    /// Builds, one piece a frame while the indicator's first wait runs, what the first wave and the
    /// fight would otherwise make in the frame that builds the wave: the floating numbers, and once
    /// the pictures are painted the map's, its enemies' and the boss's templates. The wave is built
    /// in the same frame as before, from the same templates and with the same random draws; what is
    /// not ready by then is made then. Nothing here is seen or draws a number.
    /// </summary>
    private IEnumerator BuildAhead(Task painting)
    {
        enemiesBuiltAhead = 0;

        // not in the frame that opens the battle, which has the screens' switch to do
        yield return null;
        texts.Warm();
        for (var count = NumbersPerFrame; count <= NumbersWarmed; count += NumbersPerFrame)
        {
            yield return null;
            WarmNumbers(count);
        }

        while (!painting.IsCompleted)
        {
            yield return null;
        }

        var data = Rules.GameDataBase.Inst;
        var map = ComingMap();
        if (map > 0 && (!curMapObj || curMapObj!.name != map.ToString(CultureInfo.InvariantCulture)))
        {
            yield return null;
            _ = data.FindMap(map);
        }

        if (map > 0 && !data.LoadedMapEnemys(map))
        {
            yield return null;
            _ = data.GetEnemyListAtMap(map);
            enemiesBuiltAhead = map;
        }

        if (curBattleMode == BattleModeType.Boss && !tempBoss)
        {
            yield return null;
            _ = data.FindBoss(curStageNum);
        }
    }

    /// <summary>Whether the wave must load the map's enemies: not loaded yet, or built ahead for it in this start.</summary>
    private bool MustLoadEnemies(Rules.GameDataBase data)
    {
        var builtAhead = enemiesBuiltAhead == mapDataIdx && mapDataIdx > 0;
        enemiesBuiltAhead = 0;
        return builtAhead || !data.LoadedMapEnemys(mapDataIdx);
    }

    /// <summary>
    /// The effect pools of the first battle, made in the frame after the wave's (during the
    /// indicator's second wait) instead of in it. Some effects turn by lot when first made: they
    /// draw after the wave, as they always did, and before the fight draws anything.
    /// </summary>
    private IEnumerator WarmPoolsNextFrame()
    {
        yield return null;
        playerBehaviour.WarmPools();
    }

    /// <summary>The floating numbers the frames of the first wait did not get to.</summary>
    private void WarmNumbersLeft()
    {
        if (Game.UI.ObjectPool.Inst.GetCount(Damage_Text) < NumbersWarmed)
        {
            WarmNumbers(NumbersWarmed);
        }
    }
}
