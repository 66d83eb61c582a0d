using Quellbrin.Engine.Time;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Hud;
using Raylib_cs;

namespace Quellbrin.Dev.Play.Steps;

/// <summary>
/// Plays a field as a player at the keys: each frame it looks where the Warden and the nearest living enemy stand and
/// what lies in the way, then holds or lets go of the arrow keys, the jump key and the attack key. With an enemy near
/// it turns to face it and cuts in a rhythm, shooting now and then from further off; with none it walks towards the
/// field's goal side, and jumps when the walk makes no headway. It closes the notes that stand the game still (first
/// finds), and while the game holds the controls (lines, cut-scenes) it lets every key go. The step is done when its condition on the game's state holds.
/// A flyer out of a cut's reach is leapt at: the Warden comes under it, jumps twice and cuts in the air. A careful
/// player steps out from under the rings that mark where something will land. A careless player walks into the
/// enemy's reach and mashes the attack key, never shoots, stands under the rings, and runs through a vent's breath
/// rather than wait for it. Either takes the continue offer when the Warden falls, and fights on.
/// </summary>
public sealed partial class FieldStep : PlayStep
{
    /// <summary>Within this many units an enemy is cut at; within the farther one it is shot at.</summary>
    private const float CutRange = 2.2f;
    private const float ShootRange = 9f;

    /// <summary>The Warden walks in until the enemy is within this share of the cut range, so that the blade reaches it.</summary>
    private const float CloseIn = 0.8f;

    /// <summary>A spot on the field is reached within this distance along it.</summary>
    private const float GoalReach = 0.4f;

    /// <summary>An enemy this far above or below is on another floor, and not fought until it comes down.</summary>
    private const float FloorGap = 2.5f;

    /// <summary>
    /// A flyer that keeps this far above the Warden's floor, over floor no further down than the deeper distance, is
    /// fought from the air: the Warden comes within the leap distance of it, jumps twice and cuts on the way up.
    /// </summary>
    private const float FlyerReach = 7.5f;
    private const float FlyerFloorDepth = 9f;
    private const float FlyerLeap = 2.2f;

    /// <summary>A flying boss that offers its finisher counts as this much nearer than it stands.</summary>
    private const float FinisherPull = 100f;

    /// <summary>Within this along the field and this much higher, the Warden stands on the enemy rather than before it.</summary>
    private const float StandOnReach = 0.6f;
    private const float StandOnRise = 0.5f;

    /// <summary>The attack key is pressed for this many frames out of each rhythm.</summary>
    private const int CutPeriod = 10;
    private const int CutHold = 3;
    private const int ShotPeriod = 90;

    /// <summary>A careless player walks in until the enemy is this close, and mashes the attack key in this rhythm.</summary>
    private const float CarelessCloseIn = 0.5f;
    private const int MashPeriod = 8;

    /// <summary>
    /// A vent's breath reaches this far to either side, and the Warden stops this much further off to wait. Its
    /// scalding mouth is touched within the nearer distance, and a leap over it starts within the middle one.
    /// </summary>
    private const float HazardReach = 2f;
    private const float HazardMargin = 1.5f;
    private const float HazardMouth = 1.2f;
    private const float HazardLeap = 3.4f;

    /// <summary>Frames that a vent must stay quiet for the Warden to run past its reach.</summary>
    private const float HazardCrossFrames = 45f;

    /// <summary>
    /// The gap test looks down from this far ahead and this far behind the leap's reach, from this much above the
    /// feet to this much below them, at the layers of the field's floors.
    /// </summary>
    private const float GapNear = 1.0f;
    private const float GapFar = 3.5f;
    private const float GapRise = 1f;
    private const float GapDepth = 1.5f;
    private static readonly int FloorLayers = (1 << (int)CGameManager.eGOBJLAYER.FIELD) | (1 << (int)CGameManager.eGOBJLAYER.FIELDFLOAT);

    /// <summary>
    /// What comes down where rings are shown reaches this many units past the outermost ring along the field (a
    /// giant's foot lands beside its rings, and is wide); the Warden walks out of that span, the shorter way unless a
    /// wall stands in it.
    /// </summary>
    private const float LandingMargin = 6f;

    /// <summary>At a prompt, the attack key is pressed once in this many frames until the prompt goes.</summary>
    private const int PromptPeriod = 20;

    /// <summary>A walk that moves less than this in the window of frames is blocked, and answered with a jump.</summary>
    private const float Headway = 0.3f;
    private const int HeadwayFrames = 20;
    private const int JumpHold = 14;

    /// <summary>A blocked jump lets go for this many frames at its height and jumps again from the air.</summary>
    private const int JumpGap = 4;

    private readonly string _what;
    private readonly Func<bool> _done;
    private readonly int _goal;
    private readonly float? _goalX;
    private readonly bool _careless;
    private Vector3 _lastCheck;
    private int _checkAt;
    private int _jumpLeft;
    private int _blockedJumps;
    private readonly PopUpReader _notes = new();
    private readonly List<CFieldBatteryObject> _hazards = [];
    private readonly List<CGIndLandingArea> _rings = [];

    /// <param name="what">What the step waits for, as a failure names it.</param>
    /// <param name="goalSide">+1 to head right when no enemy is near, -1 to head left.</param>
    /// <param name="careless">Plays as a careless player does, not as a careful one.</param>
    public FieldStep(string what, Func<bool> done, int goalSide, int maxFrames, bool careless = false)
        : base($"play the field until {what}", maxFrames)
    {
        _what = what;
        _done = done;
        _goal = Math.Sign(goalSide);
        _careless = careless;
    }

    /// <summary>Walks on past the enemies, as to a thing on the field that is wanted before a fight that cannot be reached yet.</summary>
    public bool PassesEnemies { get; init; }

    /// <summary>Heads for a spot on the field and stands there, fighting what comes, until the condition holds.</summary>
    public FieldStep(string what, Func<bool> done, float goalX, int maxFrames, bool careless = false)
        : this(what, done, goalSide: 0, maxFrames, careless)
    {
        _goalX = goalX;
    }

    public override bool Advance(PlayContext context, int frame)
    {
        if (frame == 0)
        {
            _notes.Reset();
            _checkAt = 0;
            _jumpLeft = 0;
            _blockedJumps = 0;
        }

        if (_done())
        {
            LetGo(context);
            return true;
        }

        if (_notes.Advance(context) || TakeOffer(context, frame))
        {
            return false;
        }

        CChara? warden = CChara.GetControlChara();
        if (warden is null || !CChara.ms_bControl)
        {
            LetGo(context);
            return false;
        }

        Vector3 at = warden.Transform.Position;
        CChara? enemy = PassesEnemies ? null : NearestEnemy(warden, at);
        int walk = _goalX is { } spot ? (MathF.Abs(spot - at.X) < GoalReach ? 0 : Math.Sign(spot - at.X)) : _goal;
        bool cut = false;
        bool shoot = false;
        bool leap = false;
        if (enemy is not null)
        {
            float dx = enemy.Transform.Position.X - at.X;
            int toward = dx >= 0f ? 1 : -1;
            float distance = MathF.Abs(dx);
            bool facing = FacingSide(warden) == toward;
            if (_careless)
            {
                walk = distance > CarelessCloseIn ? toward : 0;
                cut = distance <= CutRange && frame % MashPeriod < CutHold;
            }
            else
            {
                float reach = BladeDistance(enemy, at, distance);
                walk = reach > CutRange * CloseIn ? toward : facing ? 0 : toward;
                cut = reach <= CutRange && facing && frame % CutPeriod < CutHold;
                shoot = reach > CutRange && distance <= ShootRange && facing && frame % ShotPeriod == 0;
            }

            // A boss that glides and offers its finisher is finished only from the air, so it is leapt at: the cuts on
            // the ground stop so that the combo ends and the jump can start, and go on in the air.
            if (distance <= CutRange && IsFlyingBoss(enemy) && OffersFinisher(enemy) && !enemy.m_DestroyAttackAlways)
            {
                leap = IsOnFoot(warden);
                cut = warden.IsFloatState() && frame % CutPeriod < CutHold;
            }

            bool onIt = warden.m_ActNo == CChara.eACT.TAKEON || (distance < StandOnReach && at.Y > enemy.Transform.Position.Y + StandOnRise);
            if (!enemy.m_bBoss && onIt && FloorAt(at, -toward * GapNear))
            {
                // Landed on a small enemy's back, where the blade passes over it: step off first, then turn and cut.
                walk = -toward;
                cut = false;
            }
        }

        // A flyer out of reach is gone for when nothing else is near, and a flying boss offering its finisher before anything.
        CChara? flyer = PassesEnemies ? null : NearestFlyer(warden, at);
        if (flyer is not null && (enemy is null || (IsFlyingBoss(flyer) && OffersFinisher(flyer) && !(IsFlyingBoss(enemy) && OffersFinisher(enemy)))))
        {
            float dx = flyer.Transform.Position.X - at.X;
            int toward = dx >= 0f ? 1 : -1;
            bool near = MathF.Abs(dx) <= FlyerLeap;
            walk = MathF.Abs(dx) > GoalReach ? toward : 0;
            leap = near && IsOnFoot(warden);
            cut = !IsOnFoot(warden) && frame % CutPeriod < CutHold;
        }

        if (!_careless && LandingEscape(context, at) is int away and not 0)
        {
            walk = away;
            cut = shoot = leap = false;
        }

        if (enemy is null && PromptUp())
        {
            // The game asks for the attack key at a lever, a chest or a pickup: stand and press it.
            walk = 0;
            cut = frame % PromptPeriod == 0;
        }

        int onward = _goalX is { } target ? Math.Sign(target - at.X) : _goal;
        if (walk != 0 && walk != onward && IsOnFoot(warden) && !FloorAt(at, walk * GapNear))
        {
            // Turning on an enemy behind, the Warden keeps short of a drop it would not come back up.
            walk = 0;
        }

        Hazard hazard = walk != 0 && !_careless ? HazardAhead(context, at, walk) : Hazard.None;
        if (hazard == Hazard.Wait)
        {
            walk = 0;
        }
        else if ((leap || hazard == Hazard.Leap || (walk != 0 && GapAhead(at, walk))) && _jumpLeft == 0 && IsOnFoot(warden))
        {
            _jumpLeft = (2 * JumpHold) + JumpGap;
        }

        bool jump = UpdateHeadway(frame, at, walk);
        if (_jumpLeft > 0 && !warden.IsFloatState())
        {
            // A cut pressed with the jump key starts on the ground and keeps the Warden there: the leap at a flyer
            // lying low for its finisher would never leave the floor. Cut once he is in the air.
            cut = false;
        }

        context.Devices.SetKey(KeyboardKey.Right, walk > 0);
        context.Devices.SetKey(KeyboardKey.Left, walk < 0);
        context.Devices.SetKey(Button.Jump, jump);
        context.Devices.SetKey(Button.Fire1, cut);
        context.Devices.SetKey(Button.Fire2, shoot);
        return false;
    }

    /// <summary>
    /// A dead Warden's continue offer, once it can be answered, is taken as a player at the keys takes it: Enter presses
    /// the answer that goes ahead (the gems when they suffice, else the advertisement), once in each prompt period, and
    /// the fight goes on where he fell. With neither left it gives up, and the mission is lost. True while the offer is up.
    /// </summary>
    private static bool TakeOffer(PlayContext context, int frame)
    {
        bool up = ContinueOfferStep.IsUp(context);
        if (up)
        {
            LetGo(context);
        }

        context.Devices.SetKey(KeyboardKey.Enter, up && frame % PromptPeriod == 0);
        return up;
    }

    /// <summary>A dead Warden's continue offer, when it is up, for a failure.</summary>
    private static string Offer(PlayContext context) =>
        CSceneManager.GetInstance() is { m_RespawnStep: not CSceneManager.eRESPAWNSTEP.NONE } scene
            ? $" (the Warden is dead; the respawn step is {scene.m_RespawnStep}, the continue offer {(ContinueOfferStep.IsUp(context) ? "is up and can be answered" : "is not up")})"
            : "";

    public override string Stuck(PlayContext context)
    {
        LetGo(context);
        CChara? warden = CChara.GetControlChara();
        if (warden is null)
        {
            return $"{_what} has not come, and no character takes the keys{Offer(context)}";
        }

        Vector3 at = warden.Transform.Position;
        string enemy = NearestEnemy(warden, at) is { } e ? $"; the nearest enemy '{e.GameObject.Name}' stands at ({e.Transform.Position.X:0.0}, {e.Transform.Position.Y:0.0}) in {e.m_ActNo} with {e.m_Life} life"
            : NearestFlyer(warden, at) is { } f ? $"; the nearest flyer '{f.GameObject.Name}' hovers at ({f.Transform.Position.X:0.0}, {f.Transform.Position.Y:0.0}) in {f.m_ActNo} with {f.m_Life} life"
            : "; no enemy is near" + OutOfReach(warden);
        return $"{EventAt()}; the Warden stands at ({at.X:0.0}, {at.Y:0.0}) in {warden.m_ActNo} with {warden.m_Life} life, control {(CChara.ms_bControl ? "given" : "held by the game")}{Offer(context)}{enemy}{Bosses()}; {_blockedJumps} jumps at blocked walls";
    }

    /// <summary>Where each boss on the field stands, what it does and how much life it has left, for a failure.</summary>
    private static string Bosses()
    {
        string bosses = "";
        foreach (CChara c in CChara.m_ObjectList)
        {
            if (c.m_bBoss && c.m_bActive)
            {
                Vector3 p = c.Transform.Position;
                bosses += $"; the boss '{c.GameObject.Name}' stands at ({p.X:0.0}, {p.Y:0.0}, {p.Z:0.0}) in {c.m_ActNo} (AI {c.m_AI.m_Act}, {c.m_AI.m_ActionType}), with {c.m_Life} life";
            }
        }

        return bosses;
    }

    /// <summary>Which event script runs on the field and the command that it stands on, for a failure.</summary>
    private static string EventAt()
    {
        if (CSceneManager.GetInstance() is not { } scene)
        {
            return "no mission scene runs";
        }

        CEventScripte script = scene.m_EventScripte;
        if (!script.IsActive())
        {
            return $"the mission scene is in {scene.m_Step}, with no event running";
        }

        string command = script.m_Pc < script.m_CmdBuff.Length && CEventScripte.GetOp(script.m_CmdBuff[script.m_Pc]) is { } op ? op.Handler : "?";
        return $"the mission scene is in {scene.m_Step}; the event '{script.m_Name}' stands on {command} (wait {script.m_Wait:0.#}, time scale {GameTime.Scale:0.##})";
    }

    /// <summary>Whether to hold the jump key: a walk that has stalled starts a jump, held for a high one.</summary>
    private bool UpdateHeadway(int frame, Vector3 at, int walk)
    {
        if (_jumpLeft > 0)
        {
            // Held for the first jump, let go at its height, held again for the one from the air, then let go.
            _jumpLeft--;
            return _jumpLeft > JumpHold + JumpGap || (_jumpLeft > 0 && _jumpLeft <= JumpHold);
        }

        if (walk == 0)
        {
            _checkAt = frame;
            _lastCheck = at;
            return false;
        }

        if (frame - _checkAt < HeadwayFrames)
        {
            return false;
        }

        bool blocked = MathF.Abs(at.X - _lastCheck.X) < Headway;
        _checkAt = frame;
        _lastCheck = at;
        if (!blocked)
        {
            return false;
        }

        _blockedJumps++;
        _jumpLeft = (2 * JumpHold) + JumpGap;
        return true;
    }

    private const CChara.NOT_FLAG OutOfTheFight = CChara.NOT_FLAG.AREANUM | CChara.NOT_FLAG.DAMAGE;

    /// <summary>The living enemies that the area counts but the fight cannot reach, with where they are, for a failure.</summary>
    private static string OutOfReach(CChara warden)
    {
        var found = new List<string>();
        foreach (CChara c in CChara.m_ObjectList)
        {
            if (c.m_No != warden.m_No && c.m_bActive && !c.m_bBack && !c.IsDead() && c.tstNOTFLG(CChara.NOT_FLAG.AREANUM) == 0)
            {
                Vector3 p = c.Transform.Position;
                found.Add($"'{c.GameObject.Name}' at ({p.X:0.0}, {p.Y:0.0}) in {c.m_Step} {c.m_ActNo}");
            }
        }

        return found.Count == 0 ? "" : "; out of reach: " + string.Join(", ", found);
    }

    /// <summary>The living enemy nearest along the field, on the Warden's floor, that the fight can reach.</summary>
    private static CChara? NearestEnemy(CChara warden, Vector3 at)
    {
        CChara? best = null;
        float bestDistance = float.MaxValue;
        foreach (CChara c in CChara.m_ObjectList)
        {
            // One out of the fight for now, neither counted nor hurt by any blow (a boss behind its guards), is passed by.
            if (!UpAgainst(c, warden) || c.tstNOTFLG(OutOfTheFight) == OutOfTheFight)
            {
                continue;
            }

            // One that the area does not count (a giant reaching into the field from above) is not fought, nor one
            // that no blow can reach (a figure with no damage spheres).
            if (c.tstNOTFLG(CChara.NOT_FLAG.AREANUM) != 0 || c.m_DamageCollision.Count == 0)
            {
                continue;
            }

            // One on another floor, or over a drop (falling, or climbing out of a pit), is left until it comes to the
            // Warden's floor; one that hovers within reach over it is fought, and one whose back the Warden rides is
            // fought from there.
            Vector3 p = c.Transform.Position;
            bool ridden = warden.m_FloorTransform is { } floor && CSceneManager.GetFloatCollParamFromList(floor)?.m_Chara == c;
            if (!ridden && (MathF.Abs(p.Y - at.Y) > FloorGap || !FloorUnder(p)))
            {
                continue;
            }

            // A flying boss that offers its finisher is gone for first, as a player would, before it drifts off.
            float d = MathF.Abs(p.X - at.X) - (IsFlyingBoss(c) && OffersFinisher(c) ? FinisherPull : 0f);
            if (d < bestDistance)
            {
                best = c;
                bestDistance = d;
            }
        }

        return best;
    }

    /// <summary>
    /// Another character up and playing in the field, not a boss that has gone unseen and takes no hits (it is left
    /// for what can be fought until it shows again), nor an enemy that the game has hidden for a locked fight it takes
    /// no part in (one that followed the Warden in as the gates dropped).
    /// </summary>
    private static bool UpAgainst(CChara c, CChara warden) =>
        c.m_No != warden.m_No && c.m_bActive && !c.m_bBack && !c.IsDead() && c.m_Step == CChara.eSTEP.MAIN
        && !(c.m_bBoss && !c.IsDamageCheck()) && !c.IsNotEventCharaWarp();

    /// <summary>The living flyer nearest along the field that hovers out of a cut's reach over the Warden's floor, but within a leap's.</summary>
    private static CChara? NearestFlyer(CChara warden, Vector3 at)
    {
        CChara? best = null;
        float bestDistance = float.MaxValue;
        foreach (CChara c in CChara.m_ObjectList)
        {
            if (!UpAgainst(c, warden))
            {
                continue;
            }

            // Measured from the floor under the Warden, who may be in the air himself.
            Vector3 p = c.Transform.Position;
            float above = p.Y - warden.m_FloorY;
            if (above <= FloorGap || above > FlyerReach
                || !Physics.Raycast(p, new Vector3(0f, -1f, 0f), out RaycastHit floor, FlyerFloorDepth, FloorLayers) || MathF.Abs(floor.Point.Y - warden.m_FloorY) > GapDepth)
            {
                continue;
            }

            // A flying boss that offers its finisher is gone for first, as a player would, before it drifts off.
            float d = MathF.Abs(p.X - at.X) - (IsFlyingBoss(c) && OffersFinisher(c) ? FinisherPull : 0f);
            if (d < bestDistance)
            {
                best = c;
                bestDistance = d;
            }
        }

        return best;
    }

    /// <summary>
    /// The way out from under the shown landing rings on the Warden's floor: out of the span they cover and what
    /// reaches past it, the shorter way, or the other when a wall stands in that one; 0 when he is clear of them.
    /// </summary>
    private int LandingEscape(PlayContext context, Vector3 at)
    {
        _rings.Clear();
        context.World.FindComponents(_rings);
        float left = float.MaxValue, right = float.MinValue;
        foreach (CGIndLandingArea ring in _rings)
        {
            Vector3 p = ring.WorldPos;
            if (ring.IsShown && MathF.Abs(p.Y - at.Y) < FloorGap)
            {
                left = MathF.Min(left, p.X);
                right = MathF.Max(right, p.X);
            }
        }

        left -= LandingMargin;
        right += LandingMargin;
        if (at.X <= left || at.X >= right)
        {
            return 0;
        }

        int away = right - at.X <= at.X - left ? 1 : -1;
        float needed = away > 0 ? right - at.X : at.X - left;
        bool walled = Physics.Raycast(new Vector3(at.X, at.Y + GapRise, 0f), new Vector3(away, 0f, 0f), out _, needed, 1 << (int)CGameManager.eGOBJLAYER.FIELD);
        return walled ? -away : away;
    }

    /// <summary>What a vent or lava spout in the walk's way asks of the Warden.</summary>
    private enum Hazard
    {
        None,

        /// <summary>It blows now, or will before the Warden is past it: wait short of it, watching the steam.</summary>
        Wait,

        /// <summary>It has gone quiet for long enough: leap over the scalding mouth while it rests.</summary>
        Leap,
    }

    private Hazard HazardAhead(PlayContext context, Vector3 at, int walk)
    {
        _hazards.Clear();
        context.World.FindComponents(_hazards);
        foreach (CFieldBatteryObject vent in _hazards)
        {
            float ahead = (vent.Transform.Position.X - at.X) * walk;
            if (ahead <= HazardMouth || ahead >= HazardReach + HazardMargin || MathF.Abs(vent.Transform.Position.Y - at.Y) >= FloorGap)
            {
                continue;
            }

            bool quietLongEnough = vent.m_Step == CFieldBatteryObject.eSTEP.DELAY && vent.m_Time >= HazardCrossFrames;
            if (!quietLongEnough)
            {
                return ahead > HazardReach ? Hazard.Wait : Hazard.None;
            }

            return ahead < HazardLeap ? Hazard.Leap : Hazard.None;
        }

        return Hazard.None;
    }

    /// <summary>
    /// Whether the floor gives out just ahead while floor goes on at about this height further off: a gap to leap,
    /// such as from a lift's deck to the crates beside it. A drop with no floor across it is walked off.
    /// </summary>
    private static bool GapAhead(Vector3 at, int walk) => !FloorAt(at, walk * GapNear) && FloorAt(at, walk * GapFar);

    /// <summary>Whether there is floor underfoot this far along from the Warden, within a step down.</summary>
    private static bool FloorAt(Vector3 at, float along) =>
        Physics.Raycast(new Vector3(at.X + along, at.Y + GapRise, 0f), new Vector3(0f, -1f, 0f), out _, GapRise + GapDepth, FloorLayers);

    /// <summary>Whether a floor lies under a point, low enough to stand on or to hover within reach over.</summary>
    private static bool FloorUnder(Vector3 at) =>
        Physics.Raycast(new Vector3(at.X, at.Y + GapRise, 0f), new Vector3(0f, -1f, 0f), out _, GapRise + FloorGap + GapDepth, FloorLayers);

    /// <summary>A boss that flies or glides rather than walks.</summary>
    private static bool IsFlyingBoss(CChara c) => c.m_bBoss && c.m_MoveType != CChara.eMOVETYPE.NORMAL;

    /// <summary>Whether the character is down to where only a finisher ends it.</summary>
    private static bool OffersFinisher(CChara c) => c.tstFLG(CChara.FLAG.DESTROYATKCHANCE) != 0;

    /// <summary>Standing or running on the ground, so that a jump can start.</summary>
    private static bool IsOnFoot(CChara chara) => chara.m_ActNo is CChara.eACT.KAMAE or CChara.eACT.WALK or CChara.eACT.RUN or CChara.eACT.DASH;

    /// <summary>Whether the game shows its prompt to press the attack key at something in reach.</summary>
    private static bool PromptUp() => CGIndButtonInfo.TryGetInstance() is { m_Step: >= CGIndButtonInfo.eSTEP.INIT and < CGIndButtonInfo.eSTEP.EXIT, Enabled: true };

    /// <summary>+1 when the character faces right, -1 when left.</summary>
    private static int FacingSide(CChara chara) => chara.Transform.Right.X >= 0f ? 1 : -1;

    private static void LetGo(PlayContext context)
    {
        context.Devices.SetKey(KeyboardKey.Right, false);
        context.Devices.SetKey(KeyboardKey.Left, false);
        context.Devices.SetKey(Button.Jump, false);
        context.Devices.SetKey(Button.Fire1, false);
        context.Devices.SetKey(Button.Fire2, false);
    }
}
