/*
 * Shows the localized store policy and opens the two legal pages. Setup supplies the services that
 * Start and the two link methods use, so it has to run first.
 */
using Pellix.App.Localization;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Engine.Widgets;
using Pellix.Platform.Links;
using Pellix.Platform.Settings;

namespace Pellix.Menus.Memberships;

/// <summary>The store's terms for memberships, with the links to our terms of use and privacy policy.</summary>
[Inject]
public sealed partial class SubscriptionPolicies(TextView policyText) : Script
{
    private ILocalization _localization = null!;
    private Links _links = null!;
    private ServiceSettings _services = null!;

    public void ShowTermsOfUse() => _links.Open(_services.TermsPage);

    public void ShowPrivacyPolicy() => _links.Open(_services.PrivacyPage);

    protected override void Start() => FillPolicy().Forget();

    /// <summary>
    /// The text control keeps its earlier content until the localized policy arrives.
    /// </summary>
    private async Task FillPolicy() =>
        policyText.Text = await _localization.GetString("SubscriptionPopUp.StorePolicy.Android").WhileAlive(this);

    private void Setup(ILocalization localization, Links links, PlatformSettings settings)
    {
        _localization = localization;
        _links = links;
        // Only the services section is kept; the page addresses are read from it at each click.
        _services = settings.Services;
    }
}
