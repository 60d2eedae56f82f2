/*
 * Defines the errors that SetupReader creates and SetupGenerator reports. In each message {0} is
 * the name of the type, and Unusable also takes a reason as {1}.
 */
using Microsoft.CodeAnalysis;

namespace Pellix.Generators;

/// <summary>Mistakes that would leave a component without its services; each stops the build.</summary>
internal static class SetupDiagnostics
{
    private const string Category = "Pellix.Injection";

    /// <summary>
    /// Raised from the Setup method, not from the attribute, because here the attribute is what is
    /// absent.
    /// </summary>
    public static readonly DiagnosticDescriptor Unmarked = Error(
        "PX0001",
        "Setup on a component that is not marked for injection",
        "{0} declares Setup but is not marked [Inject], so its services would never arrive");

    public static readonly DiagnosticDescriptor NoSetup = Error(
        "PX0002",
        "Component marked for injection without a Setup",
        "{0} is marked [Inject] but declares no method named Setup");

    public static readonly DiagnosticDescriptor NotAComponent = Error(
        "PX0003",
        "Injection marker on a type that is not a component",
        "{0} is marked [Inject] but is not a component; only components are set up");

    /// <summary>
    /// The reason completes the sentence: for Player and a static method it reads "Player.Setup
    /// cannot be injected: it is static".
    /// </summary>
    public static readonly DiagnosticDescriptor Unusable = Error(
        "PX0004",
        "Setup that cannot be called with services",
        "{0}.Setup cannot be injected: {1}");

    private static DiagnosticDescriptor Error(string id, string title, string message) =>
        new(id, title, message, Category, DiagnosticSeverity.Error, isEnabledByDefault: true);
}
