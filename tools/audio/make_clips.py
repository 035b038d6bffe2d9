#!/usr/bin/env python3
"""Writes the game's generated sound clips into assets/Audio as 16-bit mono WAV files.

Everything here is synthesised from simple waves, so the clips are ours and the output is the same on
every run. Run it again after changing a tune:  python3 tools/audio/make_clips.py
"""
import math
import os
import random
import struct
import wave

RATE = 22050
OUT = os.path.join(os.path.dirname(__file__), "..", "..", "assets", "Audio")

# Note names to MIDI numbers; "-" is a rest.
NAMES = {"C": 0, "C#": 1, "D": 2, "D#": 3, "E": 4, "F": 5, "F#": 6, "G": 7, "G#": 8, "A": 9, "A#": 10, "B": 11}


def freq(note):
    name, octave = note[:-1], int(note[-1])
    midi = 12 * (octave + 1) + NAMES[name]
    return 440.0 * 2 ** ((midi - 69) / 12)


def square(phase, duty=0.5):
    return 1.0 if (phase % 1.0) < duty else -1.0


def triangle(phase):
    p = phase % 1.0
    return 4 * p - 1 if p < 0.5 else 3 - 4 * p


def envelope(t, length, attack=0.01, release=0.08):
    if t < attack:
        return t / attack
    if t > length - release:
        return max(0.0, (length - t) / release)
    return 1.0


def render_voice(buf, notes, beat, wave_fn, gain, duty=0.5):
    """notes: list of (note or '-', beats)."""
    at = 0.0
    for note, beats in notes:
        length = beats * beat
        if note != "-":
            f = freq(note)
            start = int(at * RATE)
            count = int(length * RATE)
            for i in range(count):
                t = i / RATE
                phase = f * t
                s = wave_fn(phase, duty) if wave_fn is square else wave_fn(phase)
                idx = start + i
                if idx < len(buf):
                    buf[idx] += s * gain * envelope(t, length)
        at += length


def render_drums(buf, pattern, beat, gain, seed):
    """pattern: string per eighth note: k kick, s snare, h hat, . rest."""
    rng = random.Random(seed)
    step = beat / 2
    for n, hit in enumerate(pattern):
        start = int(n * step * RATE)
        if hit == "k":
            for i in range(int(0.12 * RATE)):
                t = i / RATE
                f = 110 * math.exp(-t * 25) + 45
                idx = start + i
                if idx < len(buf):
                    buf[idx] += math.sin(2 * math.pi * f * t) * gain * math.exp(-t * 22)
        elif hit in "sh":
            length = 0.10 if hit == "s" else 0.03
            decay = 30 if hit == "s" else 90
            level = gain * (0.6 if hit == "s" else 0.25)
            for i in range(int(length * RATE)):
                t = i / RATE
                idx = start + i
                if idx < len(buf):
                    buf[idx] += (rng.random() * 2 - 1) * level * math.exp(-t * decay)


def write(name, buf):
    peak = max(1e-9, max(abs(s) for s in buf))
    scale = 0.8 / peak
    frames = b"".join(struct.pack("<h", int(max(-1, min(1, s * scale)) * 32767)) for s in buf)
    path = os.path.join(OUT, name + ".wav")
    with wave.open(path, "wb") as w:
        w.setnchannels(1)
        w.setsampwidth(2)
        w.setframerate(RATE)
        w.writeframes(frames)
    print(f"{path}: {len(buf) / RATE:.2f} s")


def song(bpm, bars, lead, bass, drums, seed):
    beat = 60.0 / bpm
    buf = [0.0] * int(bars * 4 * beat * RATE)
    render_voice(buf, lead, beat, square, 0.22, duty=0.25)
    render_voice(buf, bass, beat, triangle, 0.35)
    render_drums(buf, drums, beat, 0.5, seed)
    return buf


def main_background_song():
    # A light C major loop for the home screen: 4 bars at 110 bpm.
    lead = [("E5", 1), ("G5", 0.5), ("A5", 0.5), ("G5", 1), ("E5", 1),
            ("D5", 1), ("E5", 0.5), ("G5", 0.5), ("C5", 2),
            ("A4", 1), ("C5", 0.5), ("D5", 0.5), ("E5", 1), ("G5", 1),
            ("F5", 1), ("E5", 1), ("D5", 2)]
    bass = [("C3", 2), ("G2", 2), ("A2", 2), ("E2", 2), ("F2", 2), ("C3", 2), ("G2", 2), ("G2", 2)]
    drums = "k.h.s.h." * 4
    return song(110, 4, lead, bass, drums, seed=1)


def battle_song():
    # A driving A minor loop for duels: 4 bars at 150 bpm.
    riff = [("A4", 0.5), ("A4", 0.5), ("C5", 0.5), ("A4", 0.5), ("D5", 0.5), ("C5", 0.5), ("E5", 1)]
    lead = riff + [("G4", 0.5), ("G4", 0.5), ("B4", 0.5), ("G4", 0.5), ("D5", 0.5), ("B4", 0.5), ("E5", 1)] \
        + riff + [("F5", 0.5), ("E5", 0.5), ("D5", 0.5), ("C5", 0.5), ("B4", 1), ("E5", 1)]
    bass = [("A2", 0.5), ("A2", 0.5), ("A3", 0.5), ("A2", 0.5)] * 2 \
        + [("G2", 0.5), ("G2", 0.5), ("G3", 0.5), ("G2", 0.5)] * 2 \
        + [("F2", 0.5), ("F2", 0.5), ("F3", 0.5), ("F2", 0.5)] * 2 \
        + [("E2", 0.5), ("E2", 0.5), ("E3", 0.5), ("E2", 0.5)] * 2
    drums = "khskkhsh" * 4
    return song(150, 4, lead, bass, drums, seed=2)


def click():
    buf = [0.0] * int(0.05 * RATE)
    for i in range(len(buf)):
        t = i / RATE
        buf[i] = square(1800 * t) * math.exp(-t * 120)
    return buf


def error():
    buf = [0.0] * int(0.32 * RATE)
    for i in range(len(buf)):
        t = i / RATE
        f = 330 if t < 0.14 else 220
        local = t if t < 0.14 else t - 0.16
        if 0.14 <= t < 0.16:
            continue
        buf[i] = square(f * t, 0.5) * envelope(local, 0.14 if t < 0.14 else 0.16, 0.005, 0.04)
    return buf


if __name__ == "__main__":
    os.makedirs(OUT, exist_ok=True)
    write("MainBackgroundSong", main_background_song())
    write("BattleSong", battle_song())
    write("click", click())
    write("Error", error())
