using System.Runtime.CompilerServices;

[assembly: InternalsVisibleTo("Sinkhole.Save.Tests")]
