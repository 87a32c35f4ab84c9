using System.Runtime.CompilerServices;

// the note and chord notation is checked directly by the content tests
[assembly: InternalsVisibleTo("Kestrelvale.Content.Tests")]

// the drawing benchmarks time the pictures themselves, below the engine textures the content hands out
[assembly: InternalsVisibleTo("Kestrelvale.Bench")]

// the game's checks of its creatures' motions draw the posed rigs as the previews do
[assembly: InternalsVisibleTo("Kestrelvale.Game.Tests")]
