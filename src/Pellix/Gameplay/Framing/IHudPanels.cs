namespace Pellix.Gameplay.Framing;

/// <summary>The HUD's measures the playground camera fits around, in canvas units, and its top panel's place.</summary>
public interface IHudPanels
{
    /// <summary>World units per canvas unit of the HUD.</summary>
    float Scale { get; }

    float BottomMenuHeight { get; }

    float TopMenuHeight { get; }

    float AdsHeight { get; }

    float SafeAreaTopHeight { get; }

    float SafeAreaBottomHeight { get; }

    /// <summary>Moves the top panel to this height above the bottom of the HUD, in canvas units.</summary>
    void PlaceTopPanel(float y);
}
