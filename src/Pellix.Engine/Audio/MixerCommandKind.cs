/*
 * Tells AudioMixer and PendingCommands how to treat a queued command.
 */
namespace Pellix.Engine.Audio;

internal enum MixerCommandKind
{
    Play,
    Stop,
    StopAll,
}
