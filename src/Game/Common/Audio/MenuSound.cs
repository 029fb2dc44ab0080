namespace WexaVelm.Game.Common.Audio;

/// <summary>Menu sounds from the synthesized clips; a clip that is not there yet is simply left out.</summary>
public static class MenuSound
{
    public static AudioChannel? Add(SceneObject host, string clipPath, bool loop, float volume)
    {
        if (host.Engine.Resources.TryLoad<AudioClip>(clipPath) is not { } clip)
            return null;
        return host.AddComponent<AudioChannel>(channel =>
        {
            channel.Clip = clip;
            channel.Loop = loop;
            channel.Volume = volume;
            // The menus' looping tracks are their music; the one-off tones are effects.
            channel.Category = loop ? AudioCategory.Music : AudioCategory.Effects;
            channel.PlayOnEnable = true;
        });
    }

    /// <summary>The click every menu button makes.</summary>
    public static void AddClicks(SceneObject host, IEnumerable<Button> buttons)
    {
        if (host.Engine.Resources.TryLoad<AudioClip>("audio/button") is not { } clip)
            return;
        var channel = host.AddComponent<AudioChannel>(c => c.Volume = 0.7f);
        foreach (var button in buttons)
            button.OnClick.AddSceneListener(() => channel.PlayOneShot(clip));
    }
}
