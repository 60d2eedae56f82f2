using Pellix.Engine.Diagnostics;
using Pellix.Platform.Settings;
using Pellix.Platform.Storage;

namespace Pellix.Coloring.Sharing;

/// <summary>What sharing needs of the device: its clock, its share sheet, a folder to write to, the game's page.</summary>
public sealed record SharingPlatform(TimeProvider Clock, IShareSheet Sheet, DataFolder DataFolder, PlatformSettings Settings, EngineLog Log);
