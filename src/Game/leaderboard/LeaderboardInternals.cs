using System.Runtime.CompilerServices;

// The scene builder wires the leaderboard's hidden parts; the tests look at them.
[assembly: InternalsVisibleTo("Game.Tests")]
