using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;

namespace Quellbrin.Game.Enemies;

/// <summary>The scripted entry that fades a character in where it stands, from clear to its own colour.</summary>
public abstract partial class EnemyChara
{
    private const float FadeInTime = 35f;
    private static readonly Color FadeInStart = new(0.5f, 0.5f, 0.5f, 0f);
    private static readonly Color FadeInEnd = new(0.5f, 0.5f, 0.5f, 0.5f);

    /// <summary>Stands still in the clip, floating clear of the floor's pull, while it fades in; then stands.</summary>
    protected bool FadeInWhereItStands(string standClip)
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.FLOAT | ACT_FLAG.ATTACK);
                PlayAnim(standClip);
                SetXSpd(0f, 0f);
                SetYSpd(0f, 0f);
                m_ColorAnim[(int)eCOLORANIM.NORMAL].SetAnim(CColorAnim.eTYPE.NORMAL, FadeInStart, FadeInEnd, FadeInTime, 0f, true);
                AddActStep();
                break;
            case 1 when IsActionTime(FadeInTime):
                return EndToKamae();
        }

        return true;
    }
}
