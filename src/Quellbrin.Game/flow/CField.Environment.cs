/*
 * Runs a field's timed camera shakes and looks up its locators by id. Created makes the screen
 * canvas and may switch the component off; Start then gathers the locators and draws a first
 * interval for each shake. From there Update counts two independent counters down by the game's
 * frame delta, and a counter that reaches zero plays the sound, hands the camera its shake and is
 * drawn anew. The camera carries out the movement itself; this code only decides when it begins
 * and with what values.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Flow;

/// <summary>The field's locators and its two timed shakes: the earthquake, and the sway of the tower.</summary>
public partial class CField
{
    /// <summary>The mission whose clearing stills the earthquakes for good.</summary>
    private const int QuakeEndMission = 7;

    /// <summary>Frames between shakes, drawn anew after each.</summary>
    private const float ShakeIntervalMin = 480f;
    private const float ShakeIntervalMax = 780f;
    private const float QuakeVolume = 0.1f;

    private static readonly Vector3 QuakeAmplitude = new(0f, 0.325f, 0f);
    private static readonly Vector3 QuakeStep = new(0f, 45f, 0f);
    private static readonly Vector3 QuakeDecay = new(0f, 0.925f, 0f);
    private const float QuakeTime = 180f;

    private static readonly Vector3 TowerRollAmplitude = new(0f, 0f, 10f);
    private static readonly Vector3 TowerRollStep = new(0f, 0f, 4f);
    private static readonly Vector3 TowerRollDecay = new(0f, 0f, 0.985f);
    private static readonly Vector3 TowerSwayAmplitude = new(1f, 0f, 0f);
    private static readonly Vector3 TowerSwayStep = new(4f, 0f, 0f);
    private static readonly Vector3 TowerSwayDecay = new(0.985f, 0f, 0f);
    private const float TowerTime = 600f;

    [Runtime]
    public readonly List<CFieldLocator> m_LocatorCacheTbl = [];

    [Runtime]
    public float m_EnvShakeCounter;

    [Runtime]
    public float m_TowerShakeCounter;

    /// <summary>A field with its own camera clips has no shakes; every field makes its screen canvas.</summary>
    protected override void Created()
    {
        // Only this component is switched off, which keeps Update from counting; the canvas below
        // is still made, so SetScreenCanvasChild has a parent to use.
        if (GameObject.World.FindObject("resCamera") != null)
        {
            Enabled = false;
        }

        CreateScreenCanvas();
    }

    protected override void Start()
    {
        // The list is filled here once, so it can still hold locators destroyed later; GetLocator
        // tests IsAlive for that reason.
        m_LocatorCacheTbl.Clear();
        GameObject.World.FindComponents(m_LocatorCacheTbl);
        SetNextEnvShake();
        SetNextTwoerShake();
    }

    /// <summary>The position of the first locator of that id; zero when there is none.</summary>
    public Vector3 GetLocator(int id)
    {
        foreach (CFieldLocator locator in m_LocatorCacheTbl)
        {
            if (locator.IsAlive && locator.m_Id == id)
            {
                return locator.Transform.Position;
            }
        }

        return Vector3.Zero;
    }

    public void SetNextEnvShake() => m_EnvShakeCounter = GameObject.World.Random.Range(ShakeIntervalMin, ShakeIntervalMax);

    public void SetNextTwoerShake() => m_TowerShakeCounter = GameObject.World.Random.Range(ShakeIntervalMin, ShakeIntervalMax);

    /// <summary>Stops the camera's clip.</summary>
    public void Destory() => CCameraHelper.StopAnim();

    protected override void Update()
    {
        // The cast to uint rejects a negative index along with one past the end: -1 becomes
        // 4294967295. Returning here leaves both counters where they are, so time without player
        // control does not bring a shake nearer.
        if (!CChara.ms_bControl || CSceneManager.GetInstance() is not { } scene || (uint)scene.m_FieldIdx >= (uint)CGameManager.FieldParam.GetNum())
        {
            return;
        }

        float dt = libdef.GetDeltaTimeCount();
        if (CGameManager.FieldParam.GetEarthQuake(scene.m_FieldIdx) == 1 && !CGameManager.MissionScoreBoard.IsMissionClear(QuakeEndMission))
        {
            // With a delta of 1 a draw of 480 fires on the 480th counted update; any overshoot
            // below zero is dropped by the new draw.
            m_EnvShakeCounter -= dt;
            if (m_EnvShakeCounter <= 0f)
            {
                PlayQuakeSound();
                CCamera.GetCamera()?.m_EnvShake.SetShake(QuakeAmplitude, Vector3.Zero, QuakeStep, QuakeDecay, QuakeTime);
                SetNextEnvShake();
            }
        }

        // The field's parameter alone is not enough: the progress flag must be set too, and while
        // either is missing the counter stands still.
        if (CGameManager.GameData.GetFlag(CGameManager.eFLAG.TOWER_SHAKE) && CGameManager.FieldParam.GetTowerShake(scene.m_FieldIdx) == 1)
        {
            m_TowerShakeCounter -= dt;
            if (m_TowerShakeCounter <= 0f)
            {
                PlayQuakeSound();
                // Without a camera the sound has still played and the next interval is still
                // drawn, so the shake is skipped, not retried on the next update.
                if (CCamera.GetCamera() is { } camera)
                {
                    camera.m_ShakeRotZ.SetShake(TowerRollAmplitude, Vector3.Zero, TowerRollStep, TowerRollDecay, TowerTime);
                    camera.m_EnvShake.SetShake(TowerSwayAmplitude, Vector3.Zero, TowerSwayStep, TowerSwayDecay, TowerTime);
                }

                // Drawn as the shake begins, so the interval runs from start to start and includes
                // the shake's own time.
                SetNextTwoerShake();
            }
        }
    }

    private static void PlayQuakeSound() => CSoundManager.PlaySE(CSoundManager.eID.EARTHQUAKE, Vector3.Zero, QuakeVolume, false, false, true);
}
