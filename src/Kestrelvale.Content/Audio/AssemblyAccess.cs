using System.Runtime.CompilerServices;

// the note and chord notation is checked directly by the content tests
[assembly: InternalsVisibleTo("Kestrelvale.Content.Tests")]
