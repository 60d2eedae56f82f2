using Pellix.Playground.Blocks;

namespace Pellix.Playground.Specials;

/// <summary>A shell giver: its art says what it does; it ends with its block.</summary>
public sealed class ShellGiverView(BlockParts block) : BlockView(block);
