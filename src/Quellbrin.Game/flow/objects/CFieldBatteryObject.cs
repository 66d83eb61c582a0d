using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Flow;

/// <summary>
/// A hazard that emits on a timer: a crater breathing fire, a vent spitting lava, a point throwing sparks, or a mine
/// that is laid once. It rests between phases, and stands still outside play and events.
/// </summary>
public sealed partial class CFieldBatteryObject : Component
{
    public enum eSTEP
    {
        DELAY = 0,
        MAIN = 1,
    }

    public enum eTYPE
    {
        NONE = 0,
        CRATER = 1,
        LAVE = 2,
        SPARK = 3,
        MINE = 4,
    }

    /// <summary>The slots of <see cref="m_FTmp"/>: the emission accumulator, the attack-id timer, the time in the phase.</summary>
    private const int Emit = 0, IdTimer = 1, PhaseTime = 2;

    /// <summary>Frames after which the shots carry a new attack id, so that they can hit again.</summary>
    private const float AttackIdRefresh = 10f;

    /// <summary>A vent turned past this, in degrees, sits on a wall or ceiling and carries its mark at itself.</summary>
    private const float WallAngle = 90f;
    private static readonly Vector3 MarkOffset = new(0f, 2f, 0f);

    public eTYPE m_Type;
    public float m_DelayTime;
    public float m_TimeMax;
    public float m_NextTime;

    [Runtime]
    public eSTEP m_Step;

    [Runtime]
    public Vector3 m_EmitterOffset;

    [Runtime]
    public float m_Time;

    [Runtime]
    public CAttentionEmitter? m_AttentionEmitter;

    [Runtime]
    public uint m_AttackId;

    [Runtime]
    public readonly float[] m_FTmp = new float[3];

    protected override void Start()
    {
        if (m_DelayTime > 0f)
        {
            m_Time = m_DelayTime;
            m_Step = eSTEP.DELAY;
        }
        else
        {
            m_Step = eSTEP.MAIN;
            m_Time = m_TimeMax;
            InitMain();
        }

        if (m_Type is eTYPE.CRATER or eTYPE.LAVE)
        {
            CStringParam.eSTRING text = m_Type == eTYPE.CRATER ? CStringParam.eSTRING.ATTENTION_CRATER : CStringParam.eSTRING.ATTENTION_LAVE;
            Vector3 offset = Transform.EulerAngles.Z > WallAngle ? Vector3.Zero : MarkOffset;
            m_AttentionEmitter = new CAttentionEmitter(Transform, offset, CStringParam.Text(text));
        }
    }

    /// <summary>Starts an emission phase; a mine is laid and its emitter goes.</summary>
    public void InitMain()
    {
        m_AttackId = CChara.GetAttackId();
        m_FTmp[IdTimer] = 0f;
        m_FTmp[PhaseTime] = 0f;
        switch (m_Type)
        {
            case eTYPE.CRATER:
                m_FTmp[Emit] = BreathInterval;
                PlayCraterSound();
                break;
            case eTYPE.LAVE:
                m_EmitterOffset = Vector3.Zero;
                m_FTmp[Emit] = BreathInterval;
                break;
            case eTYPE.SPARK:
                m_FTmp[Emit] = SparkInterval;
                break;
            case eTYPE.MINE:
                LayMine();
                GameObject.Destroy();
                break;
        }
    }

    protected override void Update()
    {
        if (!(CSceneManager.IsActive() || CSceneManager.IsEvent()))
        {
            return;
        }

        m_AttentionEmitter?.Update();
        if (m_Step == eSTEP.MAIN)
        {
            switch (m_Type)
            {
                case eTYPE.CRATER:
                    UpdateCrater();
                    break;
                case eTYPE.LAVE:
                    UpdateLave();
                    break;
                case eTYPE.SPARK:
                    UpdateSpark();
                    break;
            }
        }

        m_Time -= libdef.GetDeltaTimeCount();
        if (m_Time >= 0f)
        {
            return;
        }

        if (m_Step == eSTEP.MAIN && m_NextTime > 0f)
        {
            m_Time = m_NextTime;
            m_Step = eSTEP.DELAY;
        }
        else
        {
            m_Step = eSTEP.MAIN;
            m_Time = m_TimeMax;
            InitMain();
        }
    }
}
