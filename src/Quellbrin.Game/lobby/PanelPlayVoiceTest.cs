using System.Globalization;
using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.TOVRAMINE.SOUND;

/// <summary>
/// A tool screen that lists every radio message of the message table and plays its voice on a tap. It loads the sound
/// manager itself, so that it can be opened on its own.
/// </summary>
public sealed class PanelPlayVoiceTest : Component
{
    public const string SoundManagerScene = "snd_manager";
    public const string TotalFormat = "Total Index : {0}";
    public const string OpenTrigger = "open";

    /// <summary>The caption that counts the rows.</summary>
    public Text? Message;

    /// <summary>The list's parent object, under which the rows are made.</summary>
    public GameObject? Content;

    /// <summary>The row that each message is made from; it stays hidden itself.</summary>
    public GameObject? SlotTemplate;

    /// <summary>The panel's animator, which slides the list in when the screen starts.</summary>
    public Animator? Panel;

    /// <summary>
    /// The message table; the game's own when none is given, read from the table source when the screen is opened
    /// before the game has loaded its tables.
    /// </summary>
    public CCommuParam? commu_param;

    public CCommuParamData[] m_commuTable = [];

    protected override void Start()
    {
        GameObject.World.Scenes.LoadAdditive(SoundManagerScene);
        commu_param ??= GameTable();
        m_commuTable = commu_param.m_Param;
        if (SlotTemplate is not null && Content is not null)
        {
            foreach (CCommuParamData row in m_commuTable)
            {
                GameObject made = GameObject.World.Instantiate(SlotTemplate, Content.Transform);
                made.SetActive(true);
                made.GetComponent<PlayVoiceSlot>()?.Set(row);
            }
        }

        if (Message is not null)
        {
            Message.Value = string.Format(CultureInfo.InvariantCulture, TotalFormat, m_commuTable.Length);
        }

        Panel?.SetTrigger(OpenTrigger);
    }

    private static CCommuParam GameTable() =>
        CGameManager.CommuParam.GetNum() > 0 || CGameManager.TableSource is not { } source ? CGameManager.CommuParam : CCommuParam.Load(source);
}
