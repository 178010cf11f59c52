/*
 * Picks which curve Synth.Wave evaluates over each cycle of a tone.
 */
namespace Sinkhole.Engine;

public enum Waveform { Sine, Square, Triangle, Saw }
