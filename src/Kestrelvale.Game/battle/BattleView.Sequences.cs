using System.Collections;
using Kestrelvale.Engine.Audio;
using Kestrelvale.Engine.Routines;
using Kestrelvale.Game.Records;

using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Battle;

// The battle's sequences with their fixed waits, in game seconds.
public sealed partial class BattleView
{
    private static readonly WaitForSeconds TenthSecond = new(0.1f);
    private static readonly WaitForSeconds LoadingPause = new(0.2f);
    private static readonly WaitForSeconds BannerTime = new(1f);

    public IEnumerator BattleStartSequence()
    {
        loadingObj.SetActive(true);
        SoundSystem.Inst.CueBgm(BattleBgm());
        PrepareBattleSounds();

        // The battlefield's pictures are painted on other cores while the loading indicator shows,
        // instead of all in the one frame that builds the first wave.
        if (ReleaseLastBattlefield())
        {
            // destroyed at this frame's end: the next frame reclaims its pictures before this battle's go up
            yield return null;
        }

        var painting = Scene.Models.CharacterResources.PaintAhead(BattlefieldAhead());
        var ahead = StartCoroutine(BuildAhead(painting));
        yield return TenthSecond;
        StopCoroutine(ahead);
        painting.Wait();
        yield return CreateStage(true);
        GC.KeepAlive(painting);
        RefreshEnemyInfo();
        playerBehaviour.InitBattleState();
        texts.Warm();
        playerBehaviour.WarmHitTexts(texts);
        var pools = StartCoroutine(WarmPoolsNextFrame());
        yield return TenthSecond;

        // what the frames of the waits did not get to (each does nothing when done)
        StopCoroutine(pools);
        playerBehaviour.WarmPools();
        WarmNumbersLeft();

        loadingObj.SetActive(false);
        SoundSystem.Inst.PlayBgm(BattleBgm(), curBattleMode == BattleModeType.Boss ? 0.3f : 0.4f);

        if (!UserDataBase<UserInfoDataBase>.Inst.tutorialClear)
        {
            tutorialObj.SetActive(true);
            while (!UserDataBase<UserInfoDataBase>.Inst.tutorialClear)
            {
                yield return null;
            }

            tutorialObj.SetActive(false);
        }

        readyObj.SetActive(true);
        yield return BannerTime;
        readyObj.SetActive(false);
        goObj.SetActive(true);
        yield return BannerTime;
        goObj.SetActive(false);
        EndStartSequence();
    }

    /// <summary>The piece of music of the current mode's battles.</summary>
    public AudioClip? BattleBgm()
    {
        var sound = SoundSystem.Inst;
        return curBattleMode switch
        {
            BattleModeType.Boss => sound.bossBattleBgm,
            BattleModeType.Advanced => sound.advancedBattleBgm,
            _ => sound.normalBattleBgm,
        };
    }

    /// <summary>
    /// Fetches every clip a battle plays while the loading indicator shows: the sound system fetches
    /// each clip on its first use, and the first hit of a battle must not wait for one. The effects
    /// are readied for the device too, so that their first plays convert nothing on a battle frame.
    /// </summary>
    private static void PrepareBattleSounds()
    {
        var s = SoundSystem.Inst;
        GC.KeepAlive(new[] { s.normalBattleBgm, s.bossBattleBgm, s.advancedBattleBgm });
        AudioClip?[] effects =
        [
            s.resultSound, s.enemySkillHitSound, s.attackCriSounds, s.attackCenterSound, s.swordWaveSound, s.dieSound,
            s.healingSound, s.potionEffectSound, s.bossAttackSound, s.playerHitSound,
        ];
        s.fxAudioSource.Prepare(effects);
        s.fxAudioSource.Prepare(s.enemyHitSounds);
        s.fxAudioSource.Prepare(s.attackSounds);
    }

    /// <summary>
    /// The templates the first wave of this battle is built from, as far as they are known before it:
    /// the map and its enemies, and the boss of a boss stage (an advanced stage draws its map by lot
    /// when the wave is built).
    /// </summary>
    private List<string> BattlefieldAhead()
    {
        var map = ComingMap();
        var names = new List<string>();
        if (map > 0)
        {
            names.Add("Maps/" + map.ToString(System.Globalization.CultureInfo.InvariantCulture));
            names.AddRange(Scene.Models.EnemyModels.Folder(map));
        }

        if (curBattleMode == BattleModeType.Boss)
        {
            names.Add("Bosss/" + curStageNum.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        return names;
    }

    /// <summary>The map this battle is fought on, as far as it is known before its first wave; 0 when drawn by lot then.</summary>
    private int ComingMap() => curBattleMode switch
    {
        BattleModeType.Normal => Rules.GameDataBase.Inst.GetNormalStageMapIdx(curStageNum),
        BattleModeType.Boss => Rules.GameDataBase.Inst.GetBossStageMapIdx(curStageNum),
        _ => 0,
    };

    /// <summary>
    /// Lets the last battle's map and enemies go when this battle is fought elsewhere, before its own
    /// are painted: two battlefields' pictures at once, each a screenful of pixels and as much again
    /// on the GPU, were the session's peak of memory. Returns whether one was let go.
    /// </summary>
    private bool ReleaseLastBattlefield()
    {
        if (!curMapObj || !int.TryParse(curMapObj!.name, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var last) || last == ComingMap())
        {
            return false;
        }

        Destroy(curMapObj);
        curMapObj = null;
        Rules.GameDataBase.Inst.ForgetBattlefield(last);
        var lastName = last.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Engine.Resources.Release("Enemys/" + lastName);
        Engine.Resources.Release("Maps/" + lastName);
        return true;
    }

    /// <summary>The next wave is built as soon as the last enemy of the previous one has left.</summary>
    public IEnumerator WaveClearSequence()
    {
        yield return CreateStage(false);
        ResumeAfterWave();
    }

    public IEnumerator StageClearSequence()
    {
        clearObj.SetActive(true);
        yield return BannerTime;
        yield return CreateStage(false);
        RefreshEnemyInfo();
        clearObj.SetActive(false);
        ResumeAfterWave();
    }

    public IEnumerator LastStageClearSequence()
    {
        clearObj.SetActive(true);
        yield return BannerTime;
        clearObj.SetActive(false);
        ResultView.Inst.Open();
    }

    public IEnumerator StageLoseSequence()
    {
        loseObj.SetActive(true);
        yield return BannerTime;
        loseObj.SetActive(false);
        ResultView.Inst.Open();
    }

    /// <summary>
    /// Builds a wave. The first wave of a battle is built at once under the loading indicator already
    /// shown; a later one shows the indicator itself, for a frame and 0.2 s, only when it must load.
    /// </summary>
    public IEnumerator CreateStage(bool isStart)
    {
        curTarget = null;
        var data = Rules.GameDataBase.Inst;
        switch (curBattleMode)
        {
            case BattleModeType.Normal:
                mapDataIdx = data.GetNormalStageMapIdx(curStageNum);
                break;
            case BattleModeType.Boss:
                mapDataIdx = data.GetBossStageMapIdx(curStageNum);
                break;
            case BattleModeType.Advanced when mapDataIdx == 0:
                mapDataIdx = data.GetAdvancedStageMapIdx();
                break;
        }

        if (MustLoadEnemies(data))
        {
            if (!isStart)
            {
                loadingObj.SetActive(true);
                yield return null;
            }

            data.GetRandomEnemy(mapDataIdx);
        }

        if (curBattleMode != BattleModeType.Normal && !tempBoss)
        {
            if (!isStart)
            {
                loadingObj.SetActive(true);
                yield return null;
            }

            var model = curBattleMode == BattleModeType.Boss ? data.FindBoss(curStageNum) : data.FindAdvancedBoss(curStageNum);
            tempBoss = Instantiate(model!, battleFieldRoot);
            tempBoss.SetActive(false);
        }

        if (!isStart && loadingObj.activeSelf)
        {
            yield return LoadingPause;
            loadingObj.SetActive(false);
        }

        PlaceMap(data);
        PlaceWave(data);
        RefreshEnemyInfo();
        stageText.text = WaveCaption(curStageNum, curWaveNum, lastWaveNum);
    }
}
