using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Foundation;

/// <summary>
/// A fixed text of a scene, written as a string id: the text on its object shows the id's text in the text language,
/// and follows the language when the options change it.
/// </summary>
public sealed class LocalizedText : Component
{
    /// <summary>The string to show; the scene names it.</summary>
    public CStringParam.eSTRING Id;

    /// <summary>The language the text was last written in, NONE before the first.</summary>
    private CConfigData.eLANGUAGE _shown = CConfigData.eLANGUAGE.NONE;

    private Text? _text;

    protected override void Created() => _text = GetComponent<Text>();

    protected override void Start() => Show();

    protected override void Update()
    {
        if (CGameManager.ConfigData.m_Language != _shown)
        {
            Show();
        }
    }

    private void Show()
    {
        _shown = CGameManager.ConfigData.m_Language;
        if (_text is not null)
        {
            _text.Value = CStringParam.Text(Id);
        }
    }
}
