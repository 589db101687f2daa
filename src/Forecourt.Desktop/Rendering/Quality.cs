/*
 * Low may shrink the world's picture; High adds multisampling and a near shadow map.
 */
namespace Forecourt.Desktop.Rendering;

public enum Quality { Low, High }
