using Quellbrin.Engine.Maths;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>The scripted entries: flying in from the back lane, fading in where it hovers, and a swoop in from depth.</summary>
public partial class CChara_Enemy003
{
    /// <summary>Units a frame of the flight in along the depth axis.</summary>
    private const float FlyInDepthSpeed = 0.35f;

    /// <summary>The swoop: across the depth more slowly, with a forward rush that brakes.</summary>
    private const float SwoopDepthSpeed = 0.15f, SwoopSpeed = 0.18f, SwoopBrake = -0.0035f;

    /// <summary>Scratch slot of the side of the front lane it came from: 0 from behind, 1 from in front.</summary>
    private const int DepthSideSlot = 0, FromBehind = 0, FromFront = 1;

    /// <summary>Flying in along the depth axis to the front lane, its wings beating.</summary>
    protected override bool ActEvent1()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.FLOAT | ACT_FLAG.FORWARD | ACT_FLAG.ATTACK);
                SetXSpd(0f, 0f);
                SetYSpd(0f, 0f);
                PlayAnim(CLIP_RUN);
                m_bForceNumCount = true;
                HeadForFrontLane(FlyInDepthSpeed);
                AddActStep();
                break;
            case 1:
                if (IsAnimEnd())
                {
                    PlayAnim(CLIP_RUN);
                }

                if (ReachesFrontLane())
                {
                    ArriveOnFrontLane();
                    return EndToKamae();
                }

                break;
        }

        return true;
    }

    protected override bool ActEvent2() => FadeInWhereItStands(CLIP_STAND);

    /// <summary>A swoop in from the depth: it crosses to the front lane rushing forward, and hovers.</summary>
    protected override bool ActEvent3()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.FLOAT | ACT_FLAG.ATTACK);
                orNOTFLG(NOT_FLAG.DAMAGE);
                SetXSpd(0f, 0f);
                SetYSpd(0f, 0f);
                PlayAnim(CLIP_EVENT1);
                m_bNotZFix = true;
                m_bForceNumCount = true;
                HeadForFrontLane(SwoopDepthSpeed);
                SetXSpd(SwoopSpeed, SwoopBrake);
                AddActStep();
                break;
            case 1 when ReachesFrontLane():
                ArriveOnFrontLane();
                SetXSpd(0f, 0f);
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>Sets off across the depth toward the front lane at a speed, and marks the side it left.</summary>
    private void HeadForFrontLane(float speed)
    {
        bool behind = Transform.Position.Z > 0f;
        SetZSpd(behind ? -speed : speed, 0f);
        m_ScripteTmp[DepthSideSlot] = behind ? FromBehind : FromFront;
    }

    /// <summary>The next depth step would reach the front lane from the side it left.</summary>
    private bool ReachesFrontLane()
    {
        float next = Transform.Position.Z + m_ZSpd * libdef.GetDeltaTimeCount();
        return m_ScripteTmp[DepthSideSlot] == FromBehind ? next <= 0f : next >= 0f;
    }

    private void ArriveOnFrontLane()
    {
        Vector3 p = Transform.Position;
        Transform.Position = new Vector3(p.X, p.Y, 0f);
        SetZSpd(0f, 0f);
        ClearBackCharaSeetting();
    }
}
