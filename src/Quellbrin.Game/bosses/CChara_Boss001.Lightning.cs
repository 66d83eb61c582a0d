using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Bosses;

/// <summary>
/// The right head's lightning: a charge, then lines of lightning at the player's feet (or a decoy) every 8 frames and
/// pairs of bolts every 6. The later kinds reach farther; the first line that finds no decoy cracks the floor.
/// </summary>
public partial class CChara_Boss001
{
    private const float BoltGlowFrame = 18f, BoltGlowTime = 50f, BoltFrom = 93f, BoltTo = 122f;

    /// <summary>The counters start so that the first line leaves at once and the first bolts three frames later.</summary>
    private const float BoltCounterStart = 3f, LineCounterStart = 8f, LineInterval = 8f, BoltInterval = 6f;

    /// <summary>The reach of the line to either side of the mouth: 4, and 2 more for each later kind.</summary>
    private const float LineReach = 4f, LineReachStep = 2f;

    private static readonly Vector3 LineStartOffset = new(1.5f, 0f, 0f);
    private const ATK_FLAG LineFlags = ATK_FLAG.POW_W | ATK_FLAG.UKI | ATK_FLAG.NBACK;
    private const float LinePow = 0.4f, LineAngle = 90f, LineTime = 8f;
    private const int LineRefCount = -1;

    /// <summary>Any decoy, at any distance and to either side.</summary>
    private const float DecoyDist = 9999.9f, DecoyAngle = 360f;

    private const int BoltJoints = 20, BoltLifeMin = 15, BoltLifeMax = 25;
    private const float BoltJitter = 0.25f;

    /// <summary>Scratch: the bolt and line counters, the end point; whether the floor has cracked.</summary>
    private const int BoltSlot = 0, EndXSlot = 1, EndYSlot = 2, EndZSlot = 3, LineSlot = 4, CrackedSlot = 0;

    protected override bool ActAttack6()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.ATTACK);
                PlayAnim(CLIP_ATTACK5);
                SetXSpd(0f, 0f);
                m_ScripteFTmp[BoltSlot] = BoltCounterStart;
                m_ScripteFTmp[LineSlot] = LineCounterStart;
                m_ScripteTmp[CrackedSlot] = 0;
                AddActStep();
                break;
            case 1 when IsActionTime(BoltGlowFrame):
                ChargeGlow(NODE_R_MOUTH, BoltGlowTime);
                AddActStep();
                break;
            case 2 when IsActionTime(BoltFrom):
                STOP_CONVERGE(0f);
                PlaySE(CSoundManager.eID.ENEMYVOICE4, false);
                AddActStep();
                Discharge();
                break;
            case 3:
                Discharge();
                break;
            case 4 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    private void Discharge()
    {
        if (m_ScripteFTmp[LineSlot] >= LineInterval)
        {
            if (!CreateThunderLineAttack() && m_ScripteTmp[CrackedSlot] == 0)
            {
                EFT_GroundBreak(LineEnd(), true);
                m_ScripteTmp[CrackedSlot] = 1;
            }

            m_ScripteFTmp[LineSlot] -= LineInterval;
        }

        if (m_ScripteFTmp[BoltSlot] >= BoltInterval)
        {
            if (GetControlChara() != null)
            {
                StrikeBolts();
            }

            m_ScripteFTmp[BoltSlot] -= BoltInterval;
        }

        float dt = libdef.GetDeltaTimeCount();
        m_ScripteFTmp[BoltSlot] += dt;
        m_ScripteFTmp[LineSlot] += dt;
        if (IsActionTime(BoltTo))
        {
            AddActStep();
        }
    }

    private Vector3 LineEnd() => new(m_ScripteFTmp[EndXSlot], m_ScripteFTmp[EndYSlot], m_ScripteFTmp[EndZSlot]);

    /// <summary>
    /// One line of lightning from ahead of the right mouth: to the nearest decoy (true), else to the floor under the boss
    /// at the player's x and depth, else to the boss's own place; within the kind's reach of the mouth.
    /// </summary>
    public bool CreateThunderLineAttack()
    {
        float ignored = 0f;
        Vector3 mouth = GetNodePos(NODE_R_MOUTH);
        Vector3 end;
        bool decoy = false;
        if (CShotManager.GetNearDecoyFromDistRange(m_No, Transform, DecoyDist, DecoyAngle, ref ignored) is { } shot)
        {
            end = shot.Transform.Position;
            decoy = true;
        }
        else if (GetControlChara() is { } target)
        {
            Vector3 p = target.Transform.Position;
            end = new Vector3(p.X, Transform.Position.Y, p.Z);
        }
        else
        {
            end = Transform.Position;
        }

        if (decoy || GetControlChara() != null)
        {
            float reach = LineReach + (LineReachStep * m_CodeTypeIndex);
            end.X = Math.Clamp(end.X, mouth.X - reach, mouth.X + reach);
        }

        m_ScripteFTmp[EndXSlot] = end.X;
        m_ScripteFTmp[EndYSlot] = end.Y;
        m_ScripteFTmp[EndZSlot] = end.Z;
        CShotInstance line = CShotManager.CreateLineShot(this, eWEAPONHANDTYPE.NONE, mouth + LineStartOffset, end, LineFlags, LinePow, 0f, LineAngle, GetAttackId(), LineRefCount, LineTime);
        line.m_WeaponElement = CEquipData.eELEMENT.ELEC;
        line.m_WeaponAddEff = CEquipData.eADDEFF.PARALYSIS;
        return decoy;
    }

    /// <summary>Two bolts from the right mouth onto one jittered point by the line's end.</summary>
    private void StrikeBolts()
    {
        RandomSource random = World.Current.Random;
        var jitter = new Vector3(DrawBetween(-BoltJitter, BoltJitter), 0f, DrawBetween(-BoltJitter, BoltJitter));
        Vector3 end = LineEnd() + jitter, start = GetNodePos(NODE_R_MOUTH);
        for (int i = 0; i < 2; i++)
        {
            var dir = new Vector3(random.Range(-1, 1), random.Range(-1, 1), random.Range(-1, 1));
            CThunder bolt = new GameObject("bolt").AddComponent<CThunder>();
            bolt.SetupTargetThunder(BoltJoints, dir, start, end, CShaderManager.eSHADER.DEFAULT_ADD);
            bolt.m_Time = random.Range(BoltLifeMin, BoltLifeMax);
        }
    }
}
