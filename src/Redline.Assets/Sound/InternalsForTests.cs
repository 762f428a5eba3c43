using System.Runtime.CompilerServices;

// The tests check the limiter, loop joins and engine parts directly, below the public clip API.
[assembly: InternalsVisibleTo("Redline.Assets.Tests")]

// The app's tests hold the designers' sound lists against the board's own titles.
[assembly: InternalsVisibleTo("Redline.Tests")]
