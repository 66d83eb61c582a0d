using System.Globalization;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;

namespace Quellbrin.Dev.Balance;

/// <summary>
/// Watches the Warden in every frame of the deep survey: how long it ran and the lowest life he had, with where.
/// A fall shows as a life of 0.
/// </summary>
public sealed class SurveyWatch
{
    private int _frames;
    private int _first = -1;
    private int _lowest = int.MaxValue;
    private string _lowestField = "-";
    private int _max;

    public double Seconds => _frames / 60.0;

    /// <summary>The lowest life seen, as a share of the most.</summary>
    public double LowestShare => _max > 0 ? (double)Math.Max(_lowest, 0) / _max : 0;

    public void See(World world)
    {
        if (CSceneManager.GetInstance() is not { m_MissionId: CGameManager.SPMISSIONID, IsLobbyField: false } scene
            || CGameManager.GetInstance()?.m_GameStatus != CGameManager.eGAMESTATUS.GAME
            || CChara.GetControlChara() is not { } warden)
        {
            return;
        }

        _frames++;
        int life = warden.IsDead() ? 0 : warden.m_Life;
        _first = _first < 0 ? life : _first;
        _max = warden.GetTotalHp();
        if (life < _lowest)
        {
            _lowest = life;
            _lowestField = scene.m_FieldName;
        }
    }

    /// <summary>What was seen, as "key=value" words after the outcome's.</summary>
    public string Words() => string.Create(CultureInfo.InvariantCulture,
        $"frames={_frames} seconds={Seconds:0.0} start={_first} lowest={Math.Max(_lowest, 0)}/{_max} lowest_field={_lowestField}");
}
