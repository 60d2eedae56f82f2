using Pellix.Ecs;
using Pellix.Engine.Entities;

namespace Pellix.Gameplay.Setup;

/// <summary>Puts the services into the service context; every later system reads them from there, so this runs first.</summary>
public sealed class RegisterServicesSystem(Contexts contexts, Services services) : IInitializeSystem
{
    public void Initialize()
    {
        var service = contexts.service;
        service.ReplaceViewService(services.view);
        service.ReplaceInputService(services.input);
        service.ReplaceRayCastService(services.rayCast);
        service.ReplaceRemoteConfigService(services.remoteConfig);
        service.ReplaceBonusManager(services.bonusManager);
        service.ReplaceWalletService(services.walletService);
        service.ReplaceLocalizationService(services.localization);
    }
}
