using Quellbrin.Content;
using Quellbrin.Content.Figures;
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.MotGfx;
using Quellbrin.Game.Player;
using Quellbrin.Game.Tests.Chara;

namespace Quellbrin.Game.Tests.Player;

/// <summary>
/// The Warden with the real body, sword and gun figures of the content, the gun-and-sword moves learned, played by
/// keys through the input manager; a shot manager of small trigger balls and an effect manager of empty marks.
/// </summary>
public abstract class MovesetTest : CharaTest
{
    private static readonly Lazy<GameContent> Content = new(() => GameContent.Open());

    /// <summary>The equipment rows of the Warden's first sword and gun, as the table has them.</summary>
    protected const int SwordId = 10000, GunId = 10600, Magazine = 24;

    /// <summary>Exceed parts: the sweep, and a kind with no attack of its own.</summary>
    protected const int SweepPartId = 30000, EmptyPartId = 30007;

    /// <summary>Enough life that no chain of the tests fells the enemy.</summary>
    private const int TargetLife = 100000;

    /// <summary>Heavy enough that the Warden's lunges do not shove it out of reach.</summary>
    private const int TargetWeight = 1000;

    private readonly CEquipParam _savedEquip;
    private readonly CSkillParam _savedSkills;
    private readonly string _dataFolder;

    protected CChara Warden { get; }

    protected CShotManager Shots { get; }

    protected MovesetTest()
    {
        _savedEquip = CGameManager.EquipParam;
        _savedSkills = CGameManager.SkillParam;
        CGameManager.EquipParam = new CEquipParam
        {
            m_Param =
            [
                new CEquipParamData { m_Id = SwordId, m_Code = "sword10000", m_Type = (int)CEquipParamData.eEQUIPTYEP.SWORD, m_WeaponType = (int)CEquipParamData.eWEAPONTYPE.GLADIUS },
                new CEquipParamData { m_Id = GunId, m_Code = "gun10600", m_Type = (int)CEquipParamData.eEQUIPTYEP.GUN, m_WeaponType = (int)CEquipParamData.eWEAPONTYPE.BULLET, m_BulletNum = Magazine, m_CollTime = 60 },
                new CEquipParamData { m_Id = SweepPartId, m_Code = "exceed300", m_WeaponType = (int)CEquipParamData.eWEAPONTYPE.EXCEED_KERBEROS },
                new CEquipParamData { m_Id = EmptyPartId, m_Code = "exceed307", m_WeaponType = (int)CEquipParamData.eWEAPONTYPE.EXCEED_DECOY_DEATHSCYTHE },
            ],
        };
        Shots = new GameObject("shotmanager").AddComponent<CShotManager>();
        for (int i = 0; i < Shots.m_ShotBasePrefab.Length; i++)
        {
            Shots.m_ShotBasePrefab[i] = Template("shot" + i, ball: true);
        }

        CEffectManager effects = new GameObject("effectmanager").AddComponent<CEffectManager>();
        for (int i = 0; i < effects.m_EffectPrefab.Length; i++)
        {
            effects.m_EffectPrefab[i] = Template("effect" + i, ball: false);
        }

        _dataFolder = Directory.CreateTempSubdirectory("qb-moveset-").FullName;
        string settings = Path.Combine(_dataFolder, GamePlatform.SettingsFileName);
        File.WriteAllText(settings, "{}");
        GamePlatform.Current = GamePlatform.Open(_dataFolder, Settings.Load(settings), new DeviceInfo(DeviceInfo.PhonePlatform, SystemLanguage.English, "test", "test"));
        new GameObject("SceneManager").AddComponent<CSceneManager>().SetStep(CSceneManager.eSTEP.MAIN);
        new GameObject("InputManager").AddComponent<CInputManager>();
        Ground();
        CCharaData record = CGameManager.CharaData;
        record.m_WeaponL![0] = new CEquipData { m_BaseEquipId = GunId };
        record.m_WeaponR![0] = new CEquipData { m_BaseEquipId = SwordId };
        Warden = Spawn<CChara_Human001>(Vector3.Zero, 0, 0f, true, CCharaParamData.ManResCode, RealFigure("human000"));
        Frames(2);
        Hand(Warden, CChara.eWEAPONHANDTYPE.RIGHT, "weapon_sword10000", "sword10000");
        Hand(Warden, CChara.eWEAPONHANDTYPE.LEFT, "weapon_gun10600", "gun10600");
        Warden.m_SkillGroundJumpNum = 1;
        Warden.m_SkillFloatJumpNum = 1;
        foreach (CChara.eACT act in GunSwordMoves)
        {
            Warden.m_SkillAddActList.Add(new CChara.CSkillAddActParam { m_ActNo = act, m_EquipType = CSkillParamData.eEQUIPTYPE.GUNANDSWORD });
        }

        Warden.ChangeWeaponSlot(0);
        Frames(1);
    }

    /// <summary>Every action that a learned attack skill grants the gun-and-sword.</summary>
    protected static readonly CChara.eACT[] GunSwordMoves =
    [
        CChara.eACT.ATTACK1, CChara.eACT.ATTACK2, CChara.eACT.ATTACK3, CChara.eACT.ATTACK4, CChara.eACT.ATTACK5, CChara.eACT.ATTACK6,
        CChara.eACT.ATTACK7, CChara.eACT.UPATTACK1, CChara.eACT.DOWNATTACK1, CChara.eACT.FATTACK1, CChara.eACT.FATTACK2, CChara.eACT.FATTACK3,
        CChara.eACT.FATTACK4, CChara.eACT.FATTACK5, CChara.eACT.FATTACK6, CChara.eACT.FUPATTACK1, CChara.eACT.FDOWNATTACK1,
        CChara.eACT.ATTACKSKILL1, CChara.eACT.ATTACKSKILL3, CChara.eACT.ATTACKSKILL4, CChara.eACT.SHOT1, CChara.eACT.FSHOT1,
        CChara.eACT.THROW1, CChara.eACT.THROW2, CChara.eACT.DASHATTACK,
    ];

    /// <summary>Learns one skill of a type, learned from the start, as the only row of the skill table, and rebuilds the tables.</summary>
    protected void Learn(CSkillParamData.eTYPE skill)
    {
        CGameManager.SkillParam = new CSkillParam
        {
            m_Param = [new CSkillParamData { m_Id = 1, m_Type = (int)skill, m_TypeParam = 1, m_LearnType = (int)CSkillParamData.eLEARNTYPE.DEFAULT }],
        };
        CGameManager.SkillParam.DeriveIndices();
        Warden.m_SkillData!.SetFlag(1, true);
        Warden.ChangeWeaponSlot(0);
    }

    /// <summary>Swaps the weapon in a hand, the off hand unless told, for a gun of the content with its equipment row, and takes it up.</summary>
    protected void ArmGun(int id, CEquipParamData.eWEAPONTYPE kind, int magazine, CChara.eWEAPONHANDTYPE hand = CChara.eWEAPONHANDTYPE.LEFT)
    {
        bool left = hand == CChara.eWEAPONHANDTYPE.LEFT;
        string code = "gun" + id;
        UseBanks();
        CGameManager.EquipParam.m_Param =
            [.. CGameManager.EquipParam.m_Param, new CEquipParamData { m_Id = id, m_Code = code, m_Type = (int)CEquipParamData.eEQUIPTYEP.GUN, m_WeaponType = (int)kind, m_BulletNum = magazine, m_CollTime = 60 }];
        Warden.GetMotGfx(left ? CChara.eMOTGFXTYPE.WEAPON_L : CChara.eMOTGFXTYPE.WEAPON_R)?.GameObject.Destroy();
        (left ? CGameManager.CharaData.m_WeaponL! : CGameManager.CharaData.m_WeaponR!)[0] = new CEquipData { m_BaseEquipId = id };
        Hand(Warden, hand, "weapon_" + code, code);
        Warden.ChangeWeaponSlot(0);
        Frames(1);
    }

    /// <summary>The body's banks as the character manager holds them, each weapon type's figure at its place.</summary>
    protected void UseBanks() =>
        Manager.m_human000 =
        [
            RealFigure("human000"), RealFigure("human000_dualsword"), RealFigure("human000_longsword"), RealFigure("human000_dualwield"),
            RealFigure("human000_bow"), RealFigure("human000_shuriken"),
        ];

    /// <summary>Puts a sword of the content in the left hand beside the right one, and the body on the dual sword's bank.</summary>
    protected void ArmDualSwords()
    {
        UseBanks();
        Warden.GetMotGfx(CChara.eMOTGFXTYPE.WEAPON_L)?.GameObject.Destroy();
        CGameManager.CharaData.m_WeaponL![0] = new CEquipData { m_BaseEquipId = SwordId };
        Hand(Warden, CChara.eWEAPONHANDTYPE.LEFT, "weapon_sword10000", "sword10000");
        Warden.ChangeWeaponSlot(0);
        Frames(1);
    }

    /// <summary>Puts a long sword of the content in the right hand, of the given kind and magazine, and takes it up.</summary>
    protected void ArmLongSword(CEquipParamData.eWEAPONTYPE kind, int magazine)
    {
        const int id = 14000;
        CGameManager.EquipParam.m_Param =
            [.. CGameManager.EquipParam.m_Param, new CEquipParamData { m_Id = id, m_Code = "lsword14000", m_Type = (int)CEquipParamData.eEQUIPTYEP.LONGSWORD, m_WeaponType = (int)kind, m_BulletNum = magazine, m_CollTime = 60 }];
        UseBanks();
        Warden.GetMotGfx(CChara.eMOTGFXTYPE.WEAPON_R)?.GameObject.Destroy();
        CGameManager.CharaData.m_WeaponR![0] = new CEquipData { m_BaseEquipId = id };
        Hand(Warden, CChara.eWEAPONHANDTYPE.RIGHT, "weapon_lsword14000", "lsword14000");
        Warden.ChangeWeaponSlot(0);
        Frames(1);
    }

    /// <summary>Puts a bow of the content in the left hand in place of the gun, of the given kind and magazine, and takes it up; the sword may go.</summary>
    protected void ArmBow(CEquipParamData.eWEAPONTYPE kind = CEquipParamData.eWEAPONTYPE.ARROW, int magazine = 10, bool emptyRight = false)
    {
        int id = 12000 + (kind - CEquipParamData.eWEAPONTYPE.ARROW);
        string code = "bow" + id;
        UseBanks();
        CGameManager.EquipParam.m_Param =
            [.. CGameManager.EquipParam.m_Param, new CEquipParamData { m_Id = id, m_Code = code, m_Type = (int)CEquipParamData.eEQUIPTYEP.ARROW, m_WeaponType = (int)kind, m_BulletNum = magazine, m_CollTime = 90 }];
        Warden.GetMotGfx(CChara.eMOTGFXTYPE.WEAPON_L)?.GameObject.Destroy();
        CGameManager.CharaData.m_WeaponL![0] = new CEquipData { m_BaseEquipId = id };
        if (emptyRight)
        {
            Warden.GetMotGfx(CChara.eMOTGFXTYPE.WEAPON_R)?.GameObject.Destroy();
            Warden.m_MotGfx[(int)CChara.eMOTGFXTYPE.WEAPON_R] = null;
            CGameManager.CharaData.m_WeaponR![0] = new CEquipData();
        }

        Hand(Warden, CChara.eWEAPONHANDTYPE.LEFT, "weapon_" + code, code);
        Warden.ChangeWeaponSlot(0);
        Frames(1);
    }

    /// <summary>Puts a shuriken of the content in the right hand, of the given kind and charges, with nothing in the left, and takes it up.</summary>
    protected void ArmShuriken(CEquipParamData.eWEAPONTYPE kind, int charges)
    {
        int id = 13000 + (kind - CEquipParamData.eWEAPONTYPE.SHURIKEN1);
        string code = "shuriken" + id;
        UseBanks();
        CGameManager.EquipParam.m_Param =
            [.. CGameManager.EquipParam.m_Param, new CEquipParamData { m_Id = id, m_Code = code, m_Type = (int)CEquipParamData.eEQUIPTYEP.SHURIKEN, m_WeaponType = (int)kind, m_BulletNum = charges, m_CollTime = 150 }];
        Warden.GetMotGfx(CChara.eMOTGFXTYPE.WEAPON_L)?.GameObject.Destroy();
        Warden.m_MotGfx[(int)CChara.eMOTGFXTYPE.WEAPON_L] = null;
        CGameManager.CharaData.m_WeaponL![0] = new CEquipData();
        Warden.GetMotGfx(CChara.eMOTGFXTYPE.WEAPON_R)?.GameObject.Destroy();
        CGameManager.CharaData.m_WeaponR![0] = new CEquipData { m_BaseEquipId = id };
        Hand(Warden, CChara.eWEAPONHANDTYPE.RIGHT, "weapon_" + code, code);
        Warden.ChangeWeaponSlot(0);
        Frames(1);
    }

    /// <summary>Where the enemy is held while a move runs.</summary>
    public enum eReach
    {
        /// <summary>On the ground ahead of where the move began.</summary>
        Ground,

        /// <summary>In the air ahead of where the move began, as a juggled enemy hangs.</summary>
        Air,

        /// <summary>Just ahead of the Warden wherever the move carries her, as an enemy carried up by a launch.</summary>
        Follow,

        /// <summary>On the ground, just ahead of where the Warden is over it.</summary>
        FollowGround,
    }

    /// <summary>Presses of one key of a path before its action must have begun, and frames a move may take to end.</summary>
    protected const int StepLimit = 120, MoveEndLimit = 400;

    protected static readonly Vector3 Reach = new(1.8f, 0f, 0f);

    /// <summary>
    /// Pins the Warden where a test stands him for an attack to reach, frame by frame until his life is below the given;
    /// false when the frames run out first.
    /// </summary>
    protected bool PinnedUntilHit(Vector3 at, int life, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Warden.Transform.Position = at;
            Frames(1);
            if (Warden.m_Life < life)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Pins the Warden until he loses any of the life he has now; false when the frames run out first.</summary>
    protected bool PinnedUntilHit(Vector3 at, int frames) => PinnedUntilHit(at, Warden.m_Life, frames);

    /// <summary>Airborne from a fall, a few frames into it.</summary>
    protected void Airborne(float height = 4f)
    {
        Warden.Transform.Position = new Vector3(0f, height, 0f);
        Warden.ActNoReq(CChara.eACT.FALL);
        Release(3);
    }

    /// <summary>
    /// Presses each key of the path until its action starts, so that the chain is what the tables allow; a step whose
    /// action is NONE is a press of a command, checked only by the step that completes it.
    /// </summary>
    protected void PlayPath(string move, ePAD[] keys, CChara.eACT[] acts, Action check)
    {
        for (int i = 0; i < keys.Length; i++)
        {
            if (acts[i] == CChara.eACT.NONE)
            {
                Press(keys[i]);
                Release();
                continue;
            }

            for (int n = 0; n < StepLimit && Warden.m_ActNo != acts[i]; n++)
            {
                Press(keys[i]);
                if (Warden.m_ActNo != acts[i])
                {
                    Release();
                }
            }

            Assert.True(Warden.m_ActNo == acts[i], $"{move}: step {i} never started {acts[i]}, {Warden.m_ActNo} instead");
            check();
        }
    }

    /// <summary>Runs the move to its end with the enemy held where it should reach; it must lose life on the way.</summary>
    protected void AssertHitsAndEnds(string move, CChara.eACT act, CChara target, eReach reach, Action check, int? lifeBefore = null)
    {
        Vector3 start = Warden.Transform.Position;
        int life = lifeBefore ?? target.m_Life;
        bool hit = false;
        for (int i = 0; i < MoveEndLimit && Warden.m_ActNo == act; i++)
        {
            Vector3 w = Warden.Transform.Position;
            target.Transform.Position = reach switch
            {
                eReach.Ground => new Vector3(start.X + Reach.X, 0f, 0f),
                eReach.Air => start + Reach,
                eReach.Follow => w + Reach,
                _ => new Vector3(w.X + Reach.X, 0f, 0f),
            };
            target.m_YSpd = 0f;
            Release();
            hit |= target.m_Life < life;
            check();
        }

        hit |= target.m_Life < life;
        Assert.True(hit, $"{move}: {act} never hit the enemy; the Warden at {Warden.Transform.Position}");
        Assert.NotEqual(act, Warden.m_ActNo);
    }

    /// <summary>
    /// One move of a type's tables from its path of keys, on that type's bank of body clips: each step starts its action,
    /// and the last one hits an enemy held where it should reach, and ends.
    /// </summary>
    protected void PlayMove(CCharaData.eEQUIPWEAPONTYPE type, string move, ePAD[] keys, CChara.eACT[] acts, bool jump, eReach reach)
    {
        Assert.Equal(type, Warden.m_Param!.m_EquipWeaponType);
        CChara target = Target(Reach);
        if (jump)
        {
            Airborne();
        }

        PlayPath(move, keys, acts, () => AssertBankClip(type, move));
        AssertHitsAndEnds(move, acts[^1], target, reach, () => AssertBankClip(type, move));
    }

    /// <summary>The running attack out of a dash, on the type's bank, into an enemy just ahead of the run.</summary>
    protected void PlayDashAttack(CCharaData.eEQUIPWEAPONTYPE type, string move)
    {
        CChara target = Target(new Vector3(3f, 0f, 0f));
        int life = target.m_Life;
        Warden.ActNoReq(CChara.eACT.DASH);
        Press(ePAD.RIGHT, 3);
        Press(ePAD.RIGHT | ePAD.X);
        Assert.Equal(CChara.eACT.DASHATTACK, Warden.m_ActNo);
        AssertHitsAndEnds(move, CChara.eACT.DASHATTACK, target, eReach.Follow, () => AssertBankClip(type, move), life);
    }

    /// <summary>
    /// B with a full gauge and the sweep part transforms, and B again sweeps an enemy in reach; each plays on the type's
    /// bank and gives control back.
    /// </summary>
    protected void PlayExceedSweep(CCharaData.eEQUIPWEAPONTYPE type)
    {
        Warden.m_Param!.m_Exceed = new CEquipData { m_BaseEquipId = SweepPartId };
        Warden.ChangeWeaponSlot(0);
        Warden.m_Sp = CChara.SP_MAX;
        CChara target = Target(new Vector3(3f, 0f, 0f));
        int life = target.m_Life;
        for (int i = 0; i < 2; i++)
        {
            Press(ePAD.B);
            AssertPlaysOut(type, CChara.eACT.EXCEED, "exceed", 300);
        }

        Assert.NotEqual(0, (int)Warden.tstPRGFLG(CChara.PRG_FLAG.EXCEED));
        Assert.True(target.m_Life < life, "the sweep never reached the enemy");
    }

    /// <summary>Forward and X beside an enemy throws it on the type's bank, and the throw gives control back.</summary>
    protected void PlayThrow(CCharaData.eEQUIPWEAPONTYPE type)
    {
        Warden.m_bThrowAction = true;
        CChara target = Target(new Vector3(1f, 0f, 0f));
        Press(ePAD.RIGHT | ePAD.X);
        Assert.Equal(CChara.eACT.TDOWN1, target.m_ActNo);
        AssertPlaysOut(type, CChara.eACT.THROW1, "throw", 200);
    }

    /// <summary>The move just pressed is the action on the type's bank; let go, it ends within the limit and gives control back.</summary>
    private void AssertPlaysOut(CCharaData.eEQUIPWEAPONTYPE type, CChara.eACT act, string move, int limit)
    {
        Assert.Equal(act, Warden.m_ActNo);
        AssertBankClip(type, move);
        Release();
        Assert.True(FramesUntil(() => Warden.m_ActNo != act, limit), $"the {move} never ended");
        Release(2);
        Assert.Equal(CChara.eACT.KAMAE, Warden.m_ActNo);
    }

    /// <summary>X beside an enemy at its finisher's chance plays the finisher out, and the stance after it is on the type's bank.</summary>
    protected void PlayFinisher(CCharaData.eEQUIPWEAPONTYPE type)
    {
        CChara target = Target(new Vector3(1.8f, 0f, 0f));
        target.m_DestroyAttack = (int)CChara.eACT.DESTROYATTACK1;
        target.m_Life = 1;
        target.orFLG(CChara.FLAG.DESTROYATKCHANCE);
        Press(ePAD.X);
        Assert.Equal(CChara.eACT.DESTROYATTACK1, Warden.m_ActNo);
        Release();
        Assert.True(FramesUntil(() => Warden.m_ActNo != CChara.eACT.DESTROYATTACK1, 300), "the finisher never ended");
        Assert.Equal(CChara.eACT.KAMAE, Warden.m_ActNo);
        Release(2);
        AssertBankClip(type, "the stance after the finisher");
    }

    /// <summary>The body plays from the type's bank, and the clip it plays is one of that bank's.</summary>
    protected void AssertBankClip(CCharaData.eEQUIPWEAPONTYPE type, string move)
    {
        CMotGfx2 body = Warden.GetMotGfx(CChara.eMOTGFXTYPE.BODY)!;
        Assert.Same(Manager.m_human000[(int)type - 1], body.m_AnimData);
        Assert.True(body.GetPlayAnimName(0) is { } clip && body.IsAnimation(clip), $"{move}: the body plays '{body.GetPlayAnimName(0)}', which the {type} bank lacks");
    }

    /// <summary>A figure of the content, built from its rig without its art.</summary>
    protected static CMotGfxData RealFigure(string name)
    {
        ContentIndex index = Content.Value.Index;
        string figurePath = index.Lookup("figures", name)!;
        FigureDocument figure = FigureBaker.Read<FigureDocument>(figurePath, name);
        string rigPath = index.Lookup("figures", figure.Rig)!;
        RigDocument rig = FigureBaker.ReadRig(index, figure, rigPath);
        return FigureBaker.Build(rig, figure.Rig, null);
    }

    private static GameObject Template(string name, bool ball)
    {
        var template = new GameObject(name);
        if (ball)
        {
            SphereCollider s = template.AddComponent<SphereCollider>();
            s.Radius = 0.25f;
            s.IsTrigger = true;
        }

        template.SetActive(false);
        return template;
    }

    /// <summary>Hangs a weapon figure of the content in a hand, loaded, as the character's part loading does.</summary>
    protected void Hand(CChara c, CChara.eWEAPONHANDTYPE hand, string figure, string code, int weaponSlot = 0)
    {
        var template = new GameObject(code);
        ((CMotGfx2)template.AttachForLoad(typeof(CMotGfx2))).m_Data = RealFigure(figure);
        template.AttachForLoad(code.StartsWith("gun", StringComparison.Ordinal) ? typeof(CWeaponGun)
            : code.StartsWith("bow", StringComparison.Ordinal) ? typeof(CWeaponArrow)
            : code.StartsWith("shuriken", StringComparison.Ordinal) ? typeof(CWeaponShuriken) : typeof(CWeaponSword));
        GameObject go = World.Instantiate(template, c.Transform, keepWorldPose: false);
        template.DestroyImmediate();
        go.Name = code;
        Frames(1);
        CChara.eMOTGFXTYPE slot = (hand == CChara.eWEAPONHANDTYPE.LEFT ? CChara.eMOTGFXTYPE.WEAPON_L : CChara.eMOTGFXTYPE.WEAPON_R) + 2 * weaponSlot;
        c.m_MotGfx[(int)slot] = go.GetComponent<CMotGfx2>();
        CMotGfx2 body = c.GetMotGfx(CChara.eMOTGFXTYPE.BODY)!;
        HandHold hold = go.AddComponent<HandHold>();
        hold.Body = body;
        hold.Node = body.GetNodeIndexFromName(hand == CChara.eWEAPONHANDTYPE.LEFT ? CChara.LeftWeaponNode : CChara.RightWeaponNode, 0);
        CWeapon weapon = go.GetComponent<CWeapon>()!;
        weapon.Setup(weaponSlot, hand, c);
        weapon.SetupBullet(weaponSlot, hand, c, true, true);
    }

    /// <summary>Keeps a weapon figure at its hand node after every frame, as binding the part to the node does.</summary>
    private sealed class HandHold : Component
    {
        public CMotGfx2? Body;
        public int Node = -1;

        protected override void LateUpdate()
        {
            if (Body != null && Node >= 0)
            {
                Matrix4x4 m = Body.GetWorldMatrix(Node);
                Transform.SetPositionAndRotation(m.Translation, m.Rotation);
            }
        }
    }

    /// <summary>An enemy with a soldier's reach of damage spheres: hip to head, about 2.4 tall.</summary>
    protected CChara Target(Vector3 at)
    {
        CChara t = Spawn(at);
        Frames(1);
        t.ResetDamageCollision();
        t.m_DamageCollision.Clear();
        t.SetDamageCollision("body", 0.7f, Vector3.Zero);
        t.SetDamageCollision("body", 0.7f, new Vector3(0f, 1f, 0f));
        t.m_Param!.m_Hp = TargetLife;
        t.m_Life = TargetLife;
        t.m_SuperArmMaxDmg = CChara.SuperArmEndless;
        t.m_BaseParam.m_Weight = TargetWeight;
        return t;
    }

    /// <summary>The buttons as the desktop's keys hold them: each pad bit and the virtual button its key presses.</summary>
    private static readonly (ePAD Bit, string Button)[] Keys =
    [
        (ePAD.X, VirtualButtons.Fire1), (ePAD.Y, VirtualButtons.Fire2), (ePAD.A, VirtualButtons.Jump), (ePAD.B, VirtualButtons.Exceed),
        (ePAD.R2, VirtualButtons.Boost), (ePAD.L2, VirtualButtons.Reflect), (ePAD.R, VirtualButtons.WeaponChange),
    ];

    /// <summary>Holds keys on the device for a number of frames: buttons as virtual buttons, directions as the arrow keys.</summary>
    protected void Press(ePAD keys, int frames = 1)
    {
        InputState input = InputState.Current;
        foreach ((ePAD bit, string button) in Keys)
        {
            input.SetDeviceButton(button, (keys & bit) != 0);
        }

        float x = ((keys & ePAD.RIGHT) != 0 ? 1f : 0f) - ((keys & ePAD.LEFT) != 0 ? 1f : 0f);
        float y = ((keys & ePAD.DOWN) != 0 ? 1f : 0f) - ((keys & ePAD.UP) != 0 ? 1f : 0f);
        input.SetStickKeys(x, y);
        Frames(frames);
    }

    protected void Release(int frames = 1) => Press(ePAD.NONE, frames);

    public override void Dispose()
    {
        CGameManager.EquipParam = _savedEquip;
        CGameManager.SkillParam = _savedSkills;
        base.Dispose();
        Directory.Delete(_dataFolder, recursive: true);
    }
}
