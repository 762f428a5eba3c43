namespace Redline.Platform; internal static class Placeholder {}
