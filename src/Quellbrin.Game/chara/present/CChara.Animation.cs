using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Time;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.MotGfx;
using Quellbrin.Game.Player;

namespace Quellbrin.Game.Chara;

/// <summary>Playing the figures' clips, the head's expression, the upper and lower halves, and the two figure passes.</summary>
public partial class CChara
{
    public enum eMOTGFXFLAGTYPE
    {
        NORMAL = 0,
        DOUBLE = 1,
        TYPE1 = 2,
        TYPE2 = 3,
        TYPE3 = 4,
        TYPE4 = 5,
        TYPE5 = 6,
        TYPE6 = 7,
        TYPE7 = 8,
        TYPE8 = 9,
    }

    public enum eHEADANIMTYPE
    {
        NONE = -1,
        DEFAULT = 0,
        ATTACK = 1,
        DAMAGE = 2,
    }

    /// <summary>The clips that every character's figure carries; the moves play them by these names.</summary>
    [FigureClip] private const string StandClip = "stand";
    [FigureClip] private const string WalkClip = "walk";
    [FigureClip] private const string TurnClip = "turn";
    [FigureClip] private const string RunClip = "run";
    [FigureClip] private const string JumpClip = "jump";
    [FigureClip] private const string JumpsitClip = "jumpsit";
    [FigureClip] private const string FallClip = "fall";
    [FigureClip] private const string TakeonClip = "takeon";
    [FigureClip] private const string DamageClip = "damage";
    [FigureClip] private const string FdamageClip = "fdamage";
    [FigureClip] private const string DownClip = "down";
    [FigureClip] private const string WakeupClip = "wakeup";

    /// <summary>
    /// The step back: a human's move, and for any other character a switch, since the AI steps back only when the
    /// figure has the clip.
    /// </summary>
    [FigureClip(For = typeof(CChara_Human001))] private const string BackClip = "back";

    /// <summary>The clips of the moves that only a human makes.</summary>
    [FigureClip(For = typeof(CChara_Human001))] private const string DashClip = "dash";
    [FigureClip(For = typeof(CChara_Human001))] private const string RunStartClip = "run_start";
    [FigureClip(For = typeof(CChara_Human001))] private const string RunEndClip = "run_end";
    [FigureClip(For = typeof(CChara_Human001))] private const string BackstepClip = "backstep";
    [FigureClip(For = typeof(CChara_Human001))] private const string Backstep1Clip = "backstep_1";
    [FigureClip(For = typeof(CChara_Human001))] private const string DownboundClip = "downbound";
    [FigureClip(For = typeof(CChara_Human001))] private const string UkemiClip = "ukemi";
    [FigureClip(For = typeof(CChara_Human001))] private const string ReflectClip = "reflect";
    [FigureClip(For = typeof(CChara_Human001))] private const string Reflect1Clip = "reflect_1";
    [FigureClip(For = typeof(CChara_Human001))] private const string Guard3Clip = "guard_3";

    /// <summary>The body's animation slot that actions play on.</summary>
    private const int BodyAnimSlot = 0;

    /// <summary>Frames an attack expression holds before the head goes back to idle.</summary>
    public static float HEADANIMDEFAULTTIME = 300f;

    /// <summary>Nodes that follow the legs' entry while the upper body plays another clip.</summary>
    private static readonly string[] LowerBodyNodes = ["hip", "r_thight", "r_leg", "r_foot", "l_thight", "l_leg", "l_foot", "hipplate"];

    /// <summary>Depth of the play plane; squad allies stand just behind it.</summary>
    private const float SquadZ = 0.5f;

    public eHEADANIMTYPE m_HeadAnimType = eHEADANIMTYPE.NONE;
    public eHEADANIMTYPE m_OldHeadAnimType = eHEADANIMTYPE.NONE;
    public float m_HeadAnimDefaultCounter;
    public int m_DmgAddKeyframeTimeIndex = -1;
    public float m_DmgAddKeyframeTime;

    /// <summary>Set in the template: the character keeps its own depth.</summary>
    public bool m_bNotZFix;

    /// <summary>Plays a body clip from its start, once, folding the last clip's root motion into the character.</summary>
    public void PlayAnim(string animName) => PlayAnim(BodyAnimSlot, animName, 1f, 0f, true);

    public void PlayAnim(string animName, float Rate, float startFrame) => PlayAnim(BodyAnimSlot, animName, Rate, startFrame, true);

    /// <summary>Rates are accepted and have no effect: clips play at the figure's own speed.</summary>
    public void PlayAnim(int id, string animName, float Rate, float startFrame, bool bUpdateMtx)
    {
        if (GetMotGfx(eMOTGFXTYPE.BODY) is not { } body)
        {
            return;
        }

        if (bUpdateMtx)
        {
            FoldRootMotion(body);
        }

        if (!body.IsAnimation(animName))
        {
            ChangeDefaultWeapon();
            body = GetMotGfx(eMOTGFXTYPE.BODY)!;
        }

        body.Play(id, animName, startFrame, false, false);
        if (id == BodyAnimSlot)
        {
            body.SetAddKeyframeTime(m_DmgAddKeyframeTimeIndex, m_DmgAddKeyframeTime);
            ClerarDmgAddKeyframe();
        }

        body.m_BaseRot = Quaternion.Euler(0f, 0f, GetFloorRoll(true));
    }

    public void PlayAnimNotBaseMtxUpdate(string animName) => PlayAnim(BodyAnimSlot, animName, 1f, 0f, false);

    /// <summary>
    /// The root node's travel from its rest place and its turn in the clip that ends are added to the character: the turn first, about Y under
    /// rolls 0 and 180 and about X under 90 and 270, then the travel, turned by the rotation from before the turn.
    /// </summary>
    private void FoldRootMotion(CMotGfx2 body)
    {
        if (body.m_NodeList.Length == 0)
        {
            return;
        }

        Matrix4x4 m = body.GetLocalMatrix(0);
        Vector3 rest = body.m_Data is { m_NodeArray.Length: > 0 } data ? data.m_NodeArray[0].m_Param.m_Pos : Vector3.Zero;
        Vector3 t = (m.Translation - rest) * CMotGfx2.m_BaseScale;
        t.Y = -t.Y;
        Quaternion before = Transform.Rotation;
        float turn = WholeTurn(MathF.Atan2(m.M20, m.M22) * Mathf.Rad2Deg);
        if (MathF.Abs(turn) > 0f)
        {
            Vector3 e = Transform.EulerAngles;
            Transform.EulerAngles = IsRoll(0f) || IsRoll(180f) ? new Vector3(e.X, e.Y + turn, e.Z) : new Vector3(e.X + turn, e.Y, e.Z);
        }

        // On a floor the floor holds the height: the root lowered under the lifted pivot of a jump is no travel, and
        // folding it would sink a character that has just landed on a floor its capsule passes through.
        if (tstPRGFLG(PRG_FLAG.FLOAT) == 0)
        {
            t.Y = 0f;
        }

        if (t != Vector3.Zero)
        {
            AddPos(before * t, false, false);
        }
    }

    /// <summary>
    /// A character faces one side or the other: a turn cut off in its clip counts as whole once past its middle and as
    /// none before, so that no figure is left edge-on to the camera.
    /// </summary>
    private static float WholeTurn(float degrees) => MathF.Round(degrees / HalfTurn, MidpointRounding.AwayFromZero) * HalfTurn;

    /// <summary>Whether the body's clip has ended; a character without a body has always ended.</summary>
    public bool IsAnimEnd() => GetMotGfx(eMOTGFXTYPE.BODY)?.IsAnimEnd(BodyAnimSlot) ?? true;

    public bool IsAnimEnd(int id) => GetMotGfx(eMOTGFXTYPE.BODY)?.IsAnimEnd(id) ?? false;

    public bool IsEnableAnimationEntry(int id) => GetMotGfx(eMOTGFXTYPE.BODY)?.GetAnimationEntry(id) is { m_bEnable: true };

    public bool HasAnim(string animName) => GetMotGfx(eMOTGFXTYPE.BODY)?.IsAnimation(animName) ?? false;

    public void PlayMotGfxAnim(eMOTGFXTYPE type, string animName, float startTime, bool bLoop) =>
        GetMotGfx(type)?.Play(BodyAnimSlot, animName, startTime, bLoop, false);

    public void PlayHeadAnim(string animName, float Rate, float startFrame, bool bLoop) => PlayMotGfxAnim(eMOTGFXTYPE.HEAD, animName, startFrame, bLoop);

    public void PlayExceedAnim(string animName, float Rate, float startFrame) => PlayMotGfxAnim(eMOTGFXTYPE.EXCEED, animName, startFrame, false);

    /// <summary>Has no effect: clips play at the figure's own speed.</summary>
    public void SetAnimSpeed(float speed)
    {
    }

    /// <summary>DOUBLE puts the legs on entry 1 so that the upper body can play another clip on entry 0; NORMAL joins them again.</summary>
    protected virtual void SetAnimIdFilter(eMOTGFXFLAGTYPE type)
    {
        if (GetMotGfx(eMOTGFXTYPE.BODY) is not { } body || type is not (eMOTGFXFLAGTYPE.NORMAL or eMOTGFXFLAGTYPE.DOUBLE))
        {
            return;
        }

        if (type == eMOTGFXFLAGTYPE.NORMAL)
        {
            for (int i = 0; i < body.m_NodeList.Length; i++)
            {
                body.m_NodeList[i].m_AnimIdFilter = 1;
            }

            body.EnableAnimEntry(1, false);
            return;
        }

        foreach (string name in LowerBodyNodes)
        {
            int idx = body.GetNodeIndexFromName(name, libdef.MakeHash(name));
            if (idx >= 0)
            {
                body.m_NodeList[idx].m_AnimIdFilter = 2;
            }
        }

        body.EnableAnimEntry(1, true);
    }

    /// <summary>The head's expression; an attack face holds its time out unless forced, and a hurt face gives way to what it hid.</summary>
    public void SetHeadAnim(eHEADANIMTYPE anim, bool force)
    {
        if (anim == m_HeadAnimType && !force)
        {
            m_HeadAnimDefaultCounter = anim switch
            {
                eHEADANIMTYPE.DAMAGE => m_HeadAnimDefaultCounter,
                eHEADANIMTYPE.ATTACK => HEADANIMDEFAULTTIME,
                _ => 0f,
            };
            return;
        }

        if (anim == eHEADANIMTYPE.DEFAULT && m_HeadAnimType == eHEADANIMTYPE.ATTACK && !force)
        {
            return;
        }

        if (anim == eHEADANIMTYPE.DEFAULT && m_HeadAnimType == eHEADANIMTYPE.DAMAGE)
        {
            anim = m_OldHeadAnimType;
            if (anim == eHEADANIMTYPE.ATTACK)
            {
                ShowHead(anim, "attack", HEADANIMDEFAULTTIME);
                return;
            }
        }

        switch (anim)
        {
            case eHEADANIMTYPE.DAMAGE:
                if (m_HeadAnimType != eHEADANIMTYPE.DAMAGE)
                {
                    m_OldHeadAnimType = m_HeadAnimType;
                }

                m_HeadAnimType = eHEADANIMTYPE.DAMAGE;
                PlayHeadAnim("damage", 1f, 0f, true);
                break;
            case eHEADANIMTYPE.ATTACK:
                ShowHead(anim, "attack", HEADANIMDEFAULTTIME);
                break;
            case eHEADANIMTYPE.DEFAULT:
                ShowHead(anim, "idol", 0f);
                break;
            default:
                m_HeadAnimType = eHEADANIMTYPE.NONE;
                m_HeadAnimDefaultCounter = 0f;
                break;
        }
    }

    private void ShowHead(eHEADANIMTYPE anim, string clip, float time)
    {
        m_HeadAnimType = anim;
        m_HeadAnimDefaultCounter = time;
        PlayHeadAnim(clip, 1f, 0f, true);
    }

    /// <summary>An attack face runs its time out and goes back to idle.</summary>
    private void UpdateHeadAnim()
    {
        if (m_HeadAnimType != eHEADANIMTYPE.ATTACK || m_HeadAnimDefaultCounter <= 0f)
        {
            return;
        }

        m_HeadAnimDefaultCounter -= libdef.GetDeltaTimeCount();
        if (m_HeadAnimDefaultCounter <= 0f)
        {
            SetHeadAnim(eHEADANIMTYPE.DEFAULT, true);
        }
    }

    /// <summary>
    /// The first figure pass, before the matrices: characters stand on the play plane, attack spheres remember where they
    /// were, and the body, head, current hand weapons and exceed part advance unless hit-stop or a freeze holds the pose.
    /// </summary>
    public void UpdateMotGfx1()
    {
        if (!m_bNotZFix)
        {
            Vector3 p = Transform.Position;
            float z = IsSquad() ? SquadZ : 0f;
            if (p.Z != z)
            {
                Transform.Position = new Vector3(p.X, p.Y, z);
            }
        }

        if (GetMotGfx(eMOTGFXTYPE.BODY) is not { } body)
        {
            return;
        }

        UpdateAttackCollision();
        if (m_Sleep > 0f || IsAddEffFreeze())
        {
            return;
        }

        body.UpdateAnimation();
        GetMotGfx(eMOTGFXTYPE.HEAD)?.UpdateAnimation();
        int slot = m_Param?.m_CurrentWeaponSlot ?? 0;
        GetMotGfx(eMOTGFXTYPE.WEAPON_L + 2 * slot)?.UpdateAnimation();
        GetMotGfx(eMOTGFXTYPE.WEAPON_R + 2 * slot)?.UpdateAnimation();
        GetMotGfx(eMOTGFXTYPE.EXCEED)?.UpdateAnimation();
    }

    /// <summary>The second figure pass, after the matrices: the back lane blurs and dims every figure.</summary>
    public void UpdateMotGfx2()
    {
        if (GetMotGfx(eMOTGFXTYPE.BODY) != null)
        {
            UpdateMtxAfterCallback();
        }

        float blur = CalcBackRate();
        for (int i = 0; i < m_MotGfx.Length; i++)
        {
            if (m_MotGfx[i] is { } mg)
            {
                mg.m_ShaderType = m_bBack ? CShaderManager.eSHADER.DEFAULT_DOUBLEBLURE : m_MotGfxDefaultShader[i];
                mg.m_BlureRate = blur;
            }
        }
    }

    /// <summary>The frame counter that the destroy-chance pulse runs on.</summary>
    private static long FrameCount => GameTime.FrameCount;
}
