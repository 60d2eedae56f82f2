using Pellix.Tools.Content;

namespace Pellix.Tools;

internal static class Program
{
    private static int Main(string[] args) => args is ["content", ..] ? ContentCommand.FromArguments(args[1..]) : 0;
}
