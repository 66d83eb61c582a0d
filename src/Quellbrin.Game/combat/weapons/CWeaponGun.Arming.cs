using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;
using AF = Quellbrin.Game.Chara.CChara.ATK_FLAG;
using WT = Quellbrin.Game.Foundation.CEquipParamData.eWEAPONTYPE;

namespace Quellbrin.Game.Combat;

/// <summary>How the guns that hit through the character's own attack arm it: the graze cone, the shotgun's spheres, the sniper's range and the bayonet.</summary>
public partial class CWeaponGun
{
    /// <summary>The graze gun reaches every target within 8 units and 110 degrees.</summary>
    private const float GrazeRange = 8f, GrazeRangeAngle = 110f, GrazeAtkAngle = 48f, GrazeHitRev = 0.25f, GrazePow = 0.175f;
    private const float GrazeTec = 1.65f, HiGrazeTec = 1f;
    private const AF GrazeFlags = AF.NBACK | AF.ALWAYJCANCEL | AF.CANCEL | AF.SHOT | AF.RANGE | AF.GRAZE | AF.POW_M;

    private const AF BlastFlags = AF.OIUCHI | AF.ALWAYJCANCEL | AF.CANCEL | AF.SHOT | AF.BUTT | AF.POW_S;
    private const float BlastAtkAngle = 15f;

    /// <summary>The shotgun's cone: spheres along the hand node's local Y, shrinking as they go out.</summary>
    private static readonly (float Y, float Radius)[] BlastSpheres = [(0f, 1f), (0.35f, 0.9f), (0.7f, 0.8f), (1.05f, 0.7f), (1.4f, 0.6f)];

    /// <summary>The sniper reaches 25 units all round; the camera closes in and the corners darken over the aim.</summary>
    private const float SnipeRange = 25f, SnipeRangeAngle = 360f, SnipeAtkAngle = 80f, SnipeAimHold = 30f, SnipeVignetteTime = 34f;
    private const AF SnipeFlags = AF.OIUCHI | AF.ALWAYJCANCEL | AF.CANCEL | AF.SHOT | AF.RANGE | AF.UKI | AF.POW_S;
    private static readonly CCamera.CVignettingAnim.sParam SnipeVignette = new(10f, 3f, 5f, 0f);

    private const float BayonetRadius = 1f;

    /// <summary>The muzzle node of every gun.</summary>
    [FigureNode] public const string MuzzleNode = "gun_1";

    private void SetFlagGRAZE(CChara chara, CChara.eWEAPONHANDTYPE hand)
    {
        if (!chara.IsBullet(hand))
        {
            chara.setATKFLG(0);
            return;
        }

        chara.setATKFLG(GrazeFlags);
        chara.SetAttackAngle(0f, GrazeAtkAngle);
        chara.SetRangeAttack(GrazeRange, GrazeRangeAngle);
        chara.SetAttackTime(4f, 8f);
        chara.m_AtkHitRev = GrazeHitRev;
        chara.SetAttackHitSERev(CSoundManager.eID.SHOTHIT, CSoundManager.eID.NONE);
        chara.SetAtkPowRate(GrazePow, Type == WT.HIGRAZE ? HiGrazeTec : GrazeTec, CChara.eATKTYPE.SHOT);
    }

    /// <summary>The shotgun's blast hits through five spheres on the hand; an empty gun hits nothing.</summary>
    public static void SetFlagEXPLOSION(CChara chara, CChara.eWEAPONHANDTYPE hand)
    {
        if (!chara.IsBullet(hand))
        {
            chara.setATKFLG(0);
        }
        else
        {
            chara.setATKFLG(BlastFlags);
            chara.SetAttackAngle(0f, BlastAtkAngle);
            chara.SetAttackTime(4f, 5f);
            chara.m_AtkHitRev = 1f;
            chara.SetAttackHitSERev(CSoundManager.eID.SHOTHIT, CSoundManager.eID.NONE);
            chara.SetAtkPowRate(1f, 1f, CChara.eATKTYPE.SHOT);
            string node = hand == CChara.eWEAPONHANDTYPE.LEFT ? "l_weapon" : "r_weapon";
            foreach ((float y, float radius) in BlastSpheres)
            {
                chara.SetAttackCollision(node, radius, new Vector3(0f, y, 0f));
            }
        }

        SetShotMotionStiff(chara, RecoilHold);
    }

    /// <summary>The sniper's long range; the camera aims at the nearest target for as long as the action runs.</summary>
    public static void SetFlagSNIPE(CChara chara, CChara.eWEAPONHANDTYPE hand)
    {
        if (!chara.IsBullet(hand))
        {
            chara.setATKFLG(0);
        }
        else
        {
            chara.setATKFLG(SnipeFlags);
            chara.SetAttackAngle(0f, SnipeAtkAngle);
            chara.SetRangeAttack(SnipeRange, SnipeRangeAngle);
            chara.SetAttackTime(34f, 35f);
            chara.m_AtkHitRev = 1f;
            chara.SetAttackHitSERev(CSoundManager.eID.SHOTHIT, CSoundManager.eID.NONE);
            chara.SetAtkPowRate(1f, 1f, CChara.eATKTYPE.SHOT);
        }

        CCameraHelper.SetPGCameraType(CCamera.ePGCAMTYPE.SNIPE, -1f);
        CCameraHelper.SetPGCameraParam(0, chara.m_ActionId);
        if (!chara.IsAddEffBlindness())
        {
            CCamera.CVignettingAnim.sParam now = CCameraHelper.VignettingGetNowParam();
            CCameraHelper.VignettingSetAnim(CCamera.CVignettingAnim.eTYPE.NORMAL, now,
                SnipeVignette with { m_ChromaticAberration = now.m_ChromaticAberration }, SnipeVignetteTime);
        }

        SetShotMotionDelay(chara, SnipeAimHold);
    }

    /// <summary>The bayonet thrust: one sphere on the muzzle of the hand's gun.</summary>
    private static void SetFlagSWORD(CChara chara, CChara.eWEAPONHANDTYPE hand)
    {
        chara.SetAttackTime(10f, 13f);
        chara.SetAtkPowRate(1f, 1f, CChara.eATKTYPE.SHOT);
        chara.SetWeaponAttackCollision(hand, MuzzleNode, BayonetRadius, Vector3.Zero);
    }
}
