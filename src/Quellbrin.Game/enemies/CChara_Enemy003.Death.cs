using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>Death, the finisher that cuts the wings away pair by pair, and the exceed finisher's victim.</summary>
public partial class CChara_Enemy003
{
    /// <summary>The finisher's beats: the near wings at 14, the far wings and the burst at 21.</summary>
    private const float NearWingsFrame = 14f, FarWingsFrame = 21f;

    /// <summary>The exceed finisher ends it from this frame of its reaction.</summary>
    private const float ExceedEndFrame = 100f;

    protected override bool ActDead() => DeadPlain(NODE_BODY, Wings);

    protected override bool ActDestroyDamage()
    {
        switch (m_ActStep)
        {
            case 0:
                if (m_CodeTypeIndex == LightningKind)
                {
                    STOP_CONVERGE(0f);
                }

                BeginDestroyDamage();
                AddActStep();
                break;
            case 1 when IsActionTime(NearWingsFrame):
                PlayDuckedSE(CSoundManager.eID.SLASH2);
                PlaySE(CSoundManager.eID.ENEMYVOICE1, false);
                SHAKE_S();
                BreakPartsByFinisher(NearWings);
                AddActStep();
                break;
            case 2 when IsActionTime(FarWingsFrame) && tstFLG(FLAG.DESTROY) == 0:
                SHAKE_S();
                BreakPartsByFinisher(FarWings);
                ExplodeAt(NODE_BODY);
                PlaySE(CSoundManager.eID.SLASH2, false);
                PlaySE(CSoundManager.eID.ENEMYVOICE1, false);
                LeaveField();
                break;
        }

        return true;
    }

    protected override bool ActExceedDestroyDamage()
    {
        if (m_ActStep == 0)
        {
            setACTFLG(ACT_FLAG.FLOAT | ACT_FLAG.DAMAGE | ACT_FLAG.TDOWN);
            orNOTFLG(NOT_FLAG.BODY | NOT_FLAG.DAMAGE);
            PlayAnimNotBaseMtxUpdate(CLIP_EXCEEDDESTROYDAMAGE);
            ResetSpdAll();
            AddActStep();
        }
        else if (IsActionTime(ExceedEndFrame))
        {
            orFLG(FLAG.DESTROY);
        }

        return true;
    }
}
