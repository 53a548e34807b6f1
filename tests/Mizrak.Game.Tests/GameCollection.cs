using Xunit;

namespace Mizrak.Game.Tests;

/// <summary>Game scripts share class-wide state (the controller, registries), so game tests run one at a time.</summary>
[CollectionDefinition("Game", DisableParallelization = true)]
public sealed class GameCollection;
