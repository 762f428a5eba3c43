using System.Runtime.CompilerServices;

// The tests check the limiter, loop joins and engine parts directly, below the public clip API.
[assembly: InternalsVisibleTo("Redline.Assets.Tests")]
