/*
 * Names the surfaces by which paint rows and overrides are selected.
 */
namespace Forecourt.Game.Workshop.Rigs;

public enum PaintPart { Tyre, Body, Windshield }
