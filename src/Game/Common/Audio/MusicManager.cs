namespace WexaVelm.Game.Common.Audio;

/// <summary>The menus' sound switch: a stored flag applied every frame to the global volume and the two indicators.</summary>
public sealed class MusicManager : Component
{
    public SceneObject? music_on;
    public SceneObject? music_off;

    protected override void OnCreate()
    {
        if (!Settings.HasKey("music"))
            Settings.SetInt("music", 1);
    }

    protected override void Update()
    {
        var music = Settings.GetInt("music", 0);
        if (music == 1)
            Apply(1, on: true);
        else if (music == 0)
            Apply(0, on: false);
    }

    void Apply(float volume, bool on)
    {
        Engine.Audio.Volume = volume;
        if (music_on.IsAlive())
            music_on.SetActive(on);
        if (music_off.IsAlive())
            music_off.SetActive(!on);
    }

    public void setMusic(int num) => Settings.SetInt("music", num);
}
