using Pellix.App.Audio;
using Pellix.Data.RemoteConfig;

namespace Pellix.Hud.Settings;

/// <summary>A pause menu's sound switch: switching sound on plays a ball's knock, so the player hears it is back.</summary>
public sealed class SoundToggle(IAudioManager audioManager, IRemoteConfig remoteConfig)
{
    private readonly SoundName _collisionSoundName = remoteConfig.GetEnum(Parameter.CollisionSoundName, SoundName.Collision1);

    public bool On => audioManager.AudioOn;

    /// <summary>Flips the setting and returns the new one.</summary>
    public bool Toggle()
    {
        var on = !audioManager.AudioOn;
        audioManager.AudioOn = on;
        if (on)
        {
            audioManager.Play(_collisionSoundName, false);
        }

        return on;
    }
}
