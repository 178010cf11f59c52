using System.Runtime.CompilerServices;

[assembly: InternalsVisibleTo("Sinkhole.Game.Tests")]
