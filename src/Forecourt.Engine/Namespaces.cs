// Declared so that the global usings resolve while these areas are still empty.
namespace Forecourt.Engine.Navigation { internal static class Empty; }
