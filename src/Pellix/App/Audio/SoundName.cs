/*
 * Each member's name is also a file name: SoundLibrary walks the values and looks for
 * sounds/{name}.wav, so ButtonClick needs sounds/ButtonClick.wav.
 */
namespace Pellix.App.Audio;

/// <summary>The sound effects the audio service plays.</summary>
public enum SoundName
{
    ButtonClick = 0,
    Collision1 = 1,
    Collision2 = 2,
    Bomb = 3,
    Laser = 4,
    Attention = 5,
    GameWin = 6,
    GameLose = 7,
    EarnedStar = 8,
    Earthquake = 9,
    BoardFreeze = 10,
    AdditionalPellixFall = 11,
    DeactivatedShutdown = 12,
    FinishScreenStars = 13,
    Coins = 14,
    Diamonds = 15,
    GameMessage = 16,
}
