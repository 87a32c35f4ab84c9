using System.Runtime.CompilerServices;

// the note and chord notation is checked directly by the content tests
[assembly: InternalsVisibleTo("Kestrelvale.Content.Tests")]

// the drawing benchmarks time the pictures themselves, below the engine textures the content hands out
[assembly: InternalsVisibleTo("Kestrelvale.Bench")]
