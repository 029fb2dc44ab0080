namespace WexaVelm.Game.Common.Localization;

/// <summary>A label that carries its own Chinese and English texts and shows the one "lang" asks for.</summary>
public sealed class ChangeText : Component
{
    public bool isText;
    public string? Zh;
    public string? En;

    RichLabel? _txt;
    Label? _text;

    protected override void OnCreate()
    {
        if (isText)
            _text = GetComponent<Label>();
        else
            _txt = GetComponent<RichLabel>();
    }

    protected override void Update()
    {
        TextGraphic? label = isText ? _text : _txt;
        if (label is null)
            return;
        var lang = Settings.GetString("lang");
        if (lang == LocalizationManager.chinese)
            label.Text = Zh ?? "";
        else if (lang == LocalizationManager.english)
            label.Text = En ?? "";
    }
}
