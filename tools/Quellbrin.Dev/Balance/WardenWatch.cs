using System.Globalization;
using Quellbrin.Dev.Play;
using Quellbrin.Engine.Maths;
using Quellbrin.Dev.Play.Steps;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Dev.Balance;

/// <summary>
/// Plays an inner step while it watches the Warden: done when he dies, when the end condition holds, or at the budget,
/// and says which with the frames it took, the lowest and the last life seen, and each field's life on entering it and
/// lowest in it (field:entry>lowest).
/// </summary>
/// <param name="hits">Where each life loss is written as it happens, when given.</param>
public sealed class WardenWatch(string what, PlayStep inner, Func<bool> end, int budget, TextWriter? hits = null) : PlayStep(what, budget + 1)
{
    /// <summary>A loss names the characters within this many units (along the field plus up and down) of the Warden.</summary>
    private const float HitNear = 8f;

    private int _first = -1;
    private int _firstMoney = -1;
    private int _firstItems;
    private int _lowest = int.MaxValue;
    private string _lowestField = "-";
    private int _last;
    private int _max;

    /// <summary>Each field in the order played: the life on entering it and the lowest in it.</summary>
    private readonly List<(string Field, int Entry, int Lowest)> _fields = [];

    public string Outcome { get; private set; } = "outcome=unplayed";

    /// <summary>Game seconds from the first frame watched to the end.</summary>
    public double Seconds { get; private set; }

    /// <summary>The lowest life seen, as a share of the most.</summary>
    public double LowestShare => _max > 0 ? (double)Math.Max(_lowest, 0) / _max : 0;

    public override bool Advance(PlayContext context, int frame)
    {
        if (frame == 0)
        {
            // The money and items held as the mission begins, so that the outcome says what it paid.
            _firstMoney = CGameManager.GameData.m_Money;
            _firstItems = HeldItems();
        }

        if (CChara.GetControlChara() is { } warden)
        {
            if (hits is not null && _first >= 0 && warden.m_Life < _last)
            {
                WriteHit(hits, warden, _last - warden.m_Life, frame);
            }

            _last = warden.m_Life;
            _first = _first < 0 ? _last : _first;
            _max = warden.GetTotalHp();
            string field = CSceneManager.GetInstance()?.m_FieldName ?? "-";
            if (_fields.Count == 0 || _fields[^1].Field != field)
            {
                _fields.Add((field, _last, _last));
            }
            else if (_last < _fields[^1].Lowest)
            {
                _fields[^1] = _fields[^1] with { Lowest = _last };
            }

            if (_last < _lowest)
            {
                _lowest = _last;
                _lowestField = CSceneManager.GetInstance()?.m_FieldName ?? "-";
            }

            if (_last <= 0 || warden.IsDead())
            {
                return Done("died", frame);
            }
        }

        if (end())
        {
            return Done("cleared", frame);
        }

        if (frame >= budget)
        {
            return Done("lived", frame);
        }

        inner.Advance(context, frame);
        return false;
    }

    private bool Done(string outcome, int frame)
    {
        double seconds = frame / 60.0;
        Seconds = seconds;
        Outcome = string.Create(CultureInfo.InvariantCulture,
            $"outcome={outcome} frames={frame} seconds={seconds:0.0} start={_first} life={_last}/{_max} lowest={_lowest} lowest_field={_lowestField} mission_money={_firstMoney}->{CGameManager.GameData.m_Money} mission_items={_firstItems}->{HeldItems()} life_by_field={string.Join(",", _fields.Select(f => $"{f.Field}:{f.Entry}>{Math.Max(f.Lowest, 0)}"))}");
        return true;
    }

    /// <summary>One life loss: when and where, how much, what the Warden was doing, and who stood near, doing what.</summary>
    private static void WriteHit(TextWriter hits, CChara warden, int loss, int frame)
    {
        Vector3 at = warden.Transform.Position;
        var near = new List<string>();
        foreach (CChara c in CChara.m_ObjectList)
        {
            Vector3 p = c.Transform.Position;
            float distance = MathF.Abs(p.X - at.X) + MathF.Abs(p.Y - at.Y);
            if (c != warden && c.m_bActive && c.GameObject.ActiveInHierarchy && !c.IsDead() && distance < HitNear)
            {
                near.Add(string.Create(CultureInfo.InvariantCulture, $"{c.GameObject.Name}:{c.m_ActNo}@{distance:0.0}"));
            }
        }

        hits.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"hit frame={frame} field={CSceneManager.GetInstance()?.m_FieldName ?? "-"} loss={loss} life={warden.m_Life} at=({at.X:0.0},{at.Y:0.0}) act={warden.m_ActNo} near={string.Join(",", near)}"));
    }

    /// <summary>Every item held, of every kind and element.</summary>
    private static int HeldItems()
    {
        int n = 0;
        foreach (CItemParamData row in CGameManager.ItemParam.m_Param)
        {
            n += CGameManager.ItemData.GetItemNumAllElement(row.m_Id);
        }

        return n;
    }
}
