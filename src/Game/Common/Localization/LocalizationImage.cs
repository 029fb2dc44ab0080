namespace WexaVelm.Game.Common.Localization;

/// <summary>Swaps the picture on this object between its Chinese and English versions.</summary>
public sealed class LocalizationImage : Component
{
    /// <summary>The language last applied (not a table key).</summary>
    public string key = "";
    public Texture2D? zh;
    public Texture2D? en;

    protected override void Start() => Apply();

    protected override void Update()
    {
        if (key != LocalizationManager.GetInstance.language)
            Apply();
    }

    void Apply()
    {
        key = LocalizationManager.GetInstance.language;
        if (GetComponent<Image>() is not { } image)
            return;
        if (key == LocalizationManager.chinese)
            image.Picture = zh;
        else if (key == LocalizationManager.english)
            image.Picture = en;
    }
}
