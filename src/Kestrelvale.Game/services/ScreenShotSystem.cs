/*
 * Each frame polls for key releases, and curNum links everything that follows: it picks the model
 * to load, the text of the label and the name of the sprite file. Stepping goes through
 * CreateModel, which replaces the model on show. A centre capture goes through CaptureScreen into
 * a coroutine, which hands a rectangle to the IScreenCapture service and reports on the label from
 * a callback.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Kestrelvale.Engine.Application;
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Input;
using Kestrelvale.Engine.Routines;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;
using Kestrelvale.Game.Records;

namespace Kestrelvale.Game.Services;

/// <summary>
/// The developers' capture tool: Q and E step through the numbered models, C saves a square of the
/// screen centre as "Sprites/{number}.png", S a whole screenshot under "ScreenShots/". The host
/// writes the files under its capture folder in the data directory.
/// </summary>
public sealed class ScreenShotSystem : Component
{
    public Text? debugText;
    public GameObject? curModel;
    public string dataPath = "Magics/";
    public int curNum = 1;
    public Vector2 screenShotSize = new(128, 128);

    public override void Update()
    {
        var input = Engine.Input;
        if (input.GetKeyUp(KeyCode.Q))
        {
            curNum--;
            CreateModel();
        }

        if (input.GetKeyUp(KeyCode.E))
        {
            curNum++;
            CreateModel();
        }

        if (input.GetKeyUp(KeyCode.C))
        {
            CaptureScreen();
        }

        if (input.GetKeyUp(KeyCode.S))
        {
            curNum++;
            Engine.GetService<IScreenCapture>()?.Capture(null, ScreenShotPath(GameClock.Now));
        }
    }

    /// <summary>"ScreenShots/" + year-month-day-hourminutesecond, every number without leading zeros.</summary>
    public static string ScreenShotPath(DateTime t) =>
        string.Create(CultureInfo.InvariantCulture, $"ScreenShots/{t.Year}-{t.Month}-{t.Day}-{t.Hour}{t.Minute}{t.Second}.png");

    public void CreateModel()
    {
        if (debugText is not null)
        {
            debugText.text = curNum.ToString(CultureInfo.InvariantCulture);
        }

        // The old model goes before the load is tried, and the field is cleared so that a number
        // without a template leaves no reference to a destroyed object.
        if (curModel is not null)
        {
            Destroy(curModel);
            curModel = null;
        }

        // A gap in the numbering ends here with nothing on show; the label already has the new
        // number, so stepping can go on past it.
        if (Engine.Resources.Load<GameObject>(dataPath + curNum.ToString(CultureInfo.InvariantCulture)) is not { } template)
        {
            return;
        }

        curModel = Instantiate(template);
        curModel.transform.position = new Vector2(0, -0.55f);
        curModel.transform.Find("Shadow")?.gameObject.SetActive(false);
        curModel.transform.Find("Create")?.gameObject.SetActive(true);
    }

    public void CaptureScreen() => StartCoroutine(RenderToTexture((int)screenShotSize.X, (int)screenShotSize.Y));

    public IEnumerator RenderToTexture(int renderSizeX, int renderSizeY)
    {
        yield return WaitForEndOfFrame.Instance;
        if (Engine.GetService<IScreenCapture>() is not { } capture)
        {
            yield break;
        }

        var (w, h) = capture.screenSize;
        // Centres the area, with the casts dropping any fraction: on a 1920 x 1080 screen a 128 x
        // 128 area starts at (896, 476).
        var area = new RectInt((int)((w * 0.5f) - (renderSizeX * 0.5f)), (int)((h * 0.5f) - (renderSizeY * 0.5f)), renderSizeX, renderSizeY);
        // Copied because curNum may be stepped before the callback runs; the file name and the
        // message then still agree.
        var number = curNum;
        capture.Capture(area, $"Sprites/{number.ToString(CultureInfo.InvariantCulture)}.png", written =>
        {
            if (written && debugText is not null)
            {
                debugText.text = number.ToString(CultureInfo.InvariantCulture) + " capturing complete";
            }
        });
    }
}
