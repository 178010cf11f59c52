/*
 * Tells at which end of a Slider minValue sits; Slider derives its axis and its reversal from
 * this.
 */
namespace Sinkhole.Engine;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }
