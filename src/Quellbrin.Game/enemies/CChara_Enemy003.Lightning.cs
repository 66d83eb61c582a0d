using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>
/// The lightning cannon: a humming charge for 85 frames, then until frame 100 a line of lightning every 5 frames at the
/// player's feet and a pair of bolts every 5 frames onto the same place.
/// </summary>
public partial class CChara_Enemy003
{
    private const float DischargeFrame = 85f, DischargeEnd = 100f;

    /// <summary>Scratch slots: the bolt counter, the aim point and the line counter.</summary>
    private const int BoltCounter = 0, AimX = 1, AimY = 2, AimZ = 3, LineCounter = 4;

    /// <summary>The counters start so that the first line comes at once and the first bolts two frames later.</summary>
    private const float BoltCounterStart = 3f, LineCounterStart = 8f, DischargeInterval = 5f;

    /// <summary>How far along the ground the aim may be from the cannon, and how far it strays.</summary>
    private const float AimReach = 6f, AimStray = 1f, BoltScatter = 1f;

    /// <summary>Lines start a little ahead of the muzzle and last 8 frames.</summary>
    private static readonly Vector3 LineStartOffset = new(1.5f, 0f, 0f);
    private const ATK_FLAG LineFlags = ATK_FLAG.POW_W | ATK_FLAG.UKI | ATK_FLAG.NBACK;
    private const float LinePow = 0.4f, LineAngle = 90f, LineTime = 8f;

    /// <summary>Each line hits any number of targets once.</summary>
    private const int LineRefCount = -1;

    /// <summary>A bolt: its joints and its life, drawn in [15, 25) frames.</summary>
    private const int BoltJoints = 20, BoltLifeMin = 15, BoltLifeMax = 25;

    public void ActFShot1_ENEMY3D()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginPod(CLIP_FSHOT2, true);
                m_ScripteFTmp[BoltCounter] = BoltCounterStart;
                m_ScripteFTmp[LineCounter] = LineCounterStart;
                m_ScripteTmp[0] = 0;
                SE_CONVERGE();
                ChargeGlow(NODE_BODY);
                AddActStep();
                break;
            case 1 when IsActionTime(DischargeFrame):
                PlaySE(CSoundManager.eID.ENEMYVOICE1, false);
                STOP_CONVERGE(0f);
                AddActStep();
                break;
            case 2:
                Discharge();
                break;
            case 3 when IsAnimEnd():
                EndToKamae();
                break;
        }
    }

    private void Discharge()
    {
        if (m_ScripteFTmp[LineCounter] >= DischargeInterval)
        {
            CreateThunderLineAttack();
            m_ScripteFTmp[LineCounter] -= DischargeInterval;
        }

        if (m_ScripteFTmp[BoltCounter] >= DischargeInterval)
        {
            if (GetControlChara() != null)
            {
                StrikeBolts();
            }

            m_ScripteFTmp[BoltCounter] -= DischargeInterval;
        }

        float dt = libdef.GetDeltaTimeCount();
        m_ScripteFTmp[LineCounter] += dt;
        m_ScripteFTmp[BoltCounter] += dt;
        if (IsActionTime(DischargeEnd))
        {
            SetBackStabStiff();
            AddActStep();
        }
    }

    /// <summary>One line of lightning from ahead of the muzzle to a point by the player's feet, which it also keeps as the aim.</summary>
    public void CreateThunderLineAttack()
    {
        Vector3 muzzle = GetNodePos(NODE_CANNON0);
        Vector3 aim = Transform.Position;
        if (GetControlChara() is { } player)
        {
            Vector3 p = player.Transform.Position;
            float x = Math.Clamp(p.X, muzzle.X - AimReach, muzzle.X + AimReach) + DrawBetween(-AimStray, AimStray);
            aim = new Vector3(x, p.Y + DrawBetween(-AimStray, AimStray), p.Z);
        }

        m_ScripteFTmp[AimX] = aim.X;
        m_ScripteFTmp[AimY] = aim.Y;
        m_ScripteFTmp[AimZ] = aim.Z;
        CShotInstance line = CShotManager.CreateLineShot(this, eWEAPONHANDTYPE.NONE, muzzle + LineStartOffset, aim, LineFlags, LinePow, 0f, LineAngle, GetAttackId(), LineRefCount, LineTime);
        line.m_WeaponElement = CEquipData.eELEMENT.ELEC;
        line.m_WeaponAddEff = CEquipData.eADDEFF.PARALYSIS;
    }

    /// <summary>Two bolts from the muzzle onto one point near the aim.</summary>
    private void StrikeBolts()
    {
        Vector3 scatter = new(DrawBetween(-BoltScatter, BoltScatter), DrawBetween(-BoltScatter, BoltScatter), DrawBetween(-BoltScatter, BoltScatter));
        Vector3 end = new Vector3(m_ScripteFTmp[AimX], m_ScripteFTmp[AimY], m_ScripteFTmp[AimZ]) + scatter;
        Vector3 start = GetNodePos(NODE_CANNON0);
        RandomSource random = World.Current.Random;
        for (int i = 0; i < 2; i++)
        {
            var dir = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
            CThunder bolt = new GameObject("bolt").AddComponent<CThunder>();
            bolt.SetupTargetThunder(BoltJoints, dir, start, end, CShaderManager.eSHADER.DEFAULT_ADD);
            bolt.m_Time = random.Range(BoltLifeMin, BoltLifeMax);
        }
    }
}
