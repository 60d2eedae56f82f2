using Pellix.Engine.Diagnostics;
using Pellix.Engine.Timing;

namespace Pellix.App.Purchases;

/// <summary>The engine seams and the store decision that the purchase manager runs on.</summary>
public sealed record PurchaseEnvironment(FrameScheduler MainThread, TimeProvider Clock, EngineLog Log, bool AlternativeStore);
