using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>
/// The poses a field's scripts ask of the rime walker: the reach for the light, the huddle, the look back and the
/// pointing up the stair, the same with a fade that takes it away, the scraping at the ice, the start and turn to the
/// Warden, and the wait for him to come near. The held poses stay until a script or the AI asks for something else.
/// </summary>
public partial class CChara_Enemy015
{
    /// <summary>The fade that takes it away: when it starts, how long it runs and the colours it runs between.</summary>
    private const float LeaveFadeAt = 180f, LeaveFadeFrames = 30f;

    private static readonly Color LeaveFrom = new(0.5f, 0.5f, 0.5f, 0.5f);
    private static readonly Color LeaveTo = new(0.5f, 0.5f, 0.5f, 0f);

    private const int LeaveFadeStart = 0;

    /// <summary>The Warden within this distance in the x-y plane ends the wait of the seventh event.</summary>
    private const float NoticeRange = 4f;

    /// <summary>The reach for the light: its start once, then its sway for as long as it is left there.</summary>
    protected override bool ActEvent1()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.FLOAT_ATTACK);
                SetXSpd(0f, 0f);
                SetYSpd(0f, 0f);
                PlayAnim(CLIP_EVENT1_1);
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                PlayAnim(CLIP_EVENT1_2);
                break;
        }

        return true;
    }

    /// <summary>The huddle against the cold, begun again at each end of its clip.</summary>
    protected override bool ActEvent2() => RepeatedPose(CLIP_EVENT2, eACT.EVENT2);

    /// <summary>The look back, then the pointing up the stair, held.</summary>
    protected override bool ActEvent3() => LookBackThenPoint();

    /// <summary>The look back and the pointing, and from frame 180 (or the pointing, if later) a fade of 30 frames, after which it is gone.</summary>
    protected override bool ActEvent4()
    {
        switch (m_ActStep)
        {
            case < 2:
                return LookBackThenPoint();
            case 2 when IsActionTime(LeaveFadeAt):
                m_ColorAnim[(int)eCOLORANIM.NORMAL].SetAnim(CColorAnim.eTYPE.NORMAL, LeaveFrom, LeaveTo, LeaveFadeFrames, 0f, true);
                m_ScripteFTmp[LeaveFadeStart] = m_ActionTime;
                AddActStep();
                break;
            case 3 when IsActionTime(m_ScripteFTmp[LeaveFadeStart] + LeaveFadeFrames):
                orFLG(FLAG.DESTROY);
                AddActStep();
                break;
        }

        return true;
    }

    private bool LookBackThenPoint()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginPose(CLIP_EVENT3);
                break;
            case 1 when IsAnimEnd():
                PlayAnim(CLIP_EVENT3_1);
                AddActStep();
                break;
        }

        return true;
    }

    /// <summary>The scraping at the ice, begun again at each end of its clip.</summary>
    protected override bool ActEvent5() => RepeatedPose(CLIP_EVENT5, eACT.EVENT5);

    /// <summary>The start; then it turns to face the Warden and points up the stair, held.</summary>
    protected override bool ActEvent6()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                PlayAnim(CLIP_EVENT6);
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                SetTargetRoll(GetControlChara());
                PlayAnim(CLIP_EVENT3_1);
                AddActStep();
                break;
        }

        return true;
    }

    /// <summary>It stands until the Warden, in control, comes within 4; then it points up the stair, held.</summary>
    protected override bool ActEvent7()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                PlayAnim(CLIP_STAND);
                AddActStep();
                break;
            case 1:
                if (IsAnimEnd())
                {
                    PlayAnim(CLIP_STAND);
                }

                if (ms_bControl && GetControlChara() is { } warden && IsNear(warden))
                {
                    PlayAnim(CLIP_EVENT3_1);
                    AddActStep();
                }

                break;
        }

        return true;
    }

    private bool IsNear(CChara c) =>
        new Vector2(c.Transform.Position.X - Transform.Position.X, c.Transform.Position.Y - Transform.Position.Y).Magnitude <= NoticeRange;

    /// <summary>A pose struck still: the posture of the events, every speed stopped.</summary>
    private void BeginPose(string clip)
    {
        setACTFLG(ACT_FLAG.STAND_ATTACK);
        PlayAnim(clip);
        ResetSpdAll();
        AddActStep();
    }

    /// <summary>A pose whose action starts again at each end of its clip.</summary>
    private bool RepeatedPose(string clip, eACT act)
    {
        switch (m_ActStep)
        {
            case 0:
                BeginPose(clip);
                break;
            case 1 when IsAnimEnd():
                NextAction(act);
                return false;
        }

        return true;
    }
}
