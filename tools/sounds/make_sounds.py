#!/usr/bin/env python3
"""Synthesises the game's sounds into content/sounds/NAME.wav (mono, 16-bit, 22050 Hz).

Standard library only. Every sound is made from a fixed random seed, so running it again gives the same files.
Usage: python3 tools/sounds/make_sounds.py [OUTPUT_FOLDER]
"""
import math
import os
import random
import struct
import sys
import wave

RATE = 22050
TAU = 2 * math.pi


# --- building blocks: each returns a list of floats in -1..1 ---

def silence(seconds):
    return [0.0] * int(seconds * RATE)


def tone(freq, seconds, wave_kind="sine", amp=1.0, freq_end=None, vibrato=0.0):
    """A tone whose pitch glides linearly from freq to freq_end."""
    n = int(seconds * RATE)
    out = []
    phase = 0.0
    f_end = freq if freq_end is None else freq_end
    for i in range(n):
        t = i / n if n else 0
        f = freq + (f_end - freq) * t
        if vibrato:
            f *= 1 + vibrato * math.sin(TAU * 6 * i / RATE)
        phase += f / RATE
        p = phase % 1.0
        if wave_kind == "sine":
            v = math.sin(TAU * p)
        elif wave_kind == "square":
            v = 1.0 if p < 0.5 else -1.0
        elif wave_kind == "saw":
            v = 2 * p - 1
        elif wave_kind == "triangle":
            v = 4 * abs(p - 0.5) - 1
        else:
            raise ValueError(wave_kind)
        out.append(v * amp)
    return out


def noise(seconds, rng, amp=1.0, lowpass=1.0):
    """White noise, optionally smoothed by a one-pole low-pass (lowpass 1 = none, small = darker)."""
    n = int(seconds * RATE)
    out = []
    y = 0.0
    for _ in range(n):
        x = rng.uniform(-1, 1)
        y += lowpass * (x - y)
        out.append(y * amp)
    return out


def envelope(samples, attack=0.005, decay=None, release=0.02, curve=1.0):
    """Linear attack, then an exponential-ish decay over the whole sound (or `decay` seconds), and a short release."""
    n = len(samples)
    a = max(1, int(attack * RATE))
    r = max(1, int(release * RATE))
    d = n if decay is None else int(decay * RATE)
    out = []
    for i, s in enumerate(samples):
        g = 1.0
        if i < a:
            g = i / a
        else:
            g = max(0.0, 1 - (i - a) / max(1, d - a)) ** curve if d else 1.0
        if i > n - r:
            g *= (n - i) / r
        out.append(s * g)
    return out


def mix(*tracks):
    n = max(len(t) for t in tracks)
    out = [0.0] * n
    for t in tracks:
        for i, s in enumerate(t):
            out[i] += s
    return out


def concat(*tracks):
    out = []
    for t in tracks:
        out.extend(t)
    return out


def at(track, offset_seconds, total=None):
    """The track delayed by offset_seconds."""
    return silence(offset_seconds) + track


def gain(track, g):
    return [s * g for s in track]


def normalise(track, peak=0.85):
    m = max((abs(s) for s in track), default=0)
    if m == 0:
        return track
    return [s * peak / m for s in track]


def ring(track, freq):
    return [s * math.sin(TAU * freq * i / RATE) for i, s in enumerate(track)]


# --- sound recipes ---

def note(freq, seconds, kind="triangle", amp=1.0):
    return envelope(tone(freq, seconds, kind, amp), attack=0.004, release=0.03, curve=1.5)


def chime(freqs, step, length, kind="sine"):
    parts = [at(note(f, length, kind), i * step) for i, f in enumerate(freqs)]
    return mix(*parts)


def gunshot(rng, body=0.35, pitch=120, dark=0.5):
    crack = envelope(noise(0.06, rng, 1.0, 1.0), attack=0.001, curve=3)
    boom = envelope(noise(body, rng, 1.0, dark * 0.2), attack=0.001, curve=2.5)
    thump = envelope(tone(pitch, body * 0.6, "sine", 1.0, pitch * 0.4), attack=0.001, curve=2)
    return mix(crack, gain(boom, 0.9), gain(thump, 0.8))


def explosion(rng, seconds=1.2):
    rumble = envelope(noise(seconds, rng, 1.0, 0.04), attack=0.002, curve=1.6)
    crack = envelope(noise(0.12, rng, 1.0, 0.8), attack=0.001, curve=3)
    low = envelope(tone(60, seconds * 0.8, "sine", 1.0, 30), attack=0.002, curve=1.8)
    return mix(gain(rumble, 1.2), crack, low)


def voice(base, seconds, vowel=(700, 1200), glide=0.0, rough=0.0, rng=None, vib=0.02):
    """A crude voiced sound: a buzzy saw shaped by two resonances (ring-modulated partials)."""
    src = tone(base, seconds, "saw", 1.0, base * (1 + glide), vibrato=vib)
    f1 = ring(src, vowel[0])
    f2 = ring(src, vowel[1])
    out = mix(gain(src, 0.35), gain(f1, 0.4), gain(f2, 0.25))
    if rough and rng is not None:
        out = mix(out, gain(noise(seconds, rng, 1.0, 0.3), rough))
    return envelope(out, attack=0.02, release=0.06, curve=0.8)


def babble(rng, base, syllables, vowels):
    parts = []
    for i in range(syllables):
        v = vowels[i % len(vowels)]
        f = base * rng.uniform(0.9, 1.15)
        parts.append(voice(f, rng.uniform(0.09, 0.16), v, rng.uniform(-0.1, 0.1)))
        parts.append(silence(rng.uniform(0.02, 0.06)))
    return concat(*parts)


def thud(rng, pitch=90, seconds=0.25):
    return mix(envelope(tone(pitch, seconds, "sine", 1.0, pitch * 0.5), attack=0.001, curve=2.5),
               gain(envelope(noise(seconds * 0.5, rng, 1.0, 0.15), attack=0.001, curve=3), 0.6))


def glass(rng, seconds=0.9, base=2400):
    shards = []
    for _ in range(14):
        f = base * rng.uniform(0.7, 1.9)
        shards.append(at(envelope(tone(f, rng.uniform(0.08, 0.3), "sine"), attack=0.001, curve=3),
                         rng.uniform(0, seconds * 0.5)))
    crash = envelope(noise(seconds * 0.6, rng, 1.0, 0.9), attack=0.001, curve=2.5)
    return mix(gain(crash, 0.7), *[gain(s, 0.35) for s in shards])


def engine(rng, seconds, rpm_from, rpm_to, rough=0.4):
    n = int(seconds * RATE)
    out = []
    phase = 0.0
    lp = 0.0
    for i in range(n):
        t = i / n
        f = rpm_from + (rpm_to - rpm_from) * t
        phase += f / RATE
        p = phase % 1.0
        pulse = (1.0 if p < 0.3 else -0.4)
        lp += 0.08 * (rng.uniform(-1, 1) - lp)
        out.append(pulse * 0.6 + lp * rough)
    return envelope(out, attack=0.05, release=0.1, curve=0.3)


def music_loop(rng):
    """A calm four-bar loop in C major at 96 bpm; starts and ends on silence-free beats so it loops cleanly."""
    beat = 60 / 96
    bars = 4
    total = int(bars * 4 * beat * RATE)
    out = [0.0] * total
    chords = [(261.63, 329.63, 392.00), (220.00, 261.63, 329.63), (174.61, 220.00, 261.63), (196.00, 246.94, 293.66)]
    melody = [523.25, 587.33, 659.25, 587.33, 523.25, 440.00, 392.00, 440.00,
              349.23, 392.00, 440.00, 523.25, 493.88, 440.00, 392.00, 493.88]

    def put(track, start):
        s = int(start * RATE)
        for i, v in enumerate(track):
            j = (s + i) % total  # tails wrap to the start: the loop has no seam
            out[j] += v

    for b, chord in enumerate(chords):
        for k in range(4):
            t0 = (b * 4 + k) * beat
            for f in chord:
                put(gain(envelope(tone(f, beat * 0.95, "triangle"), attack=0.01, curve=1.2), 0.12), t0)
            put(gain(envelope(tone(chord[0] / 2, beat * 0.8, "sine"), attack=0.005, curve=1.5), 0.3), t0)
            if k % 2 == 0:
                put(gain(envelope(noise(0.05, rng, 1.0, 0.9), attack=0.001, curve=3), 0.06), t0)
    for i, f in enumerate(melody):
        put(gain(envelope(tone(f, beat * 0.9, "square"), attack=0.01, curve=1.3), 0.07), i * beat)
    return out


def sounds():
    """(file name, samples) for every sound id, in id order."""
    r = lambda n: random.Random(1000 + n)
    s = {}
    s["SoundMain"] = music_loop(r(0))
    s["UIBtn"] = envelope(tone(880, 0.07, "square", 0.6, 660), attack=0.001, curve=2)
    s["Coin"] = concat(note(1318.5, 0.06, "square", 0.5), note(1975.5, 0.18, "square", 0.5))
    s["Sniper_Shoot"] = gunshot(r(3), 0.6, 110, 0.4)
    s["UnLockTank"] = chime([523.25, 659.25, 783.99, 1046.5], 0.08, 0.35)
    s["BuyTank"] = mix(chime([659.25, 987.77], 0.07, 0.25, "square"), gain(thud(r(5), 140, 0.15), 0.5))
    s["Merge"] = mix(envelope(tone(300, 0.35, "sine", 1.0, 1200), attack=0.01, curve=0.8),
                     at(chime([1046.5, 1318.5], 0.05, 0.3), 0.3))
    s["Die"] = voice(180, 0.7, (600, 1000), -0.45, 0.15, r(7))
    s["Man"] = voice(140, 0.45, (700, 1100), -0.2, 0.1, r(8))
    s["BoxDown"] = mix(thud(r(9), 80, 0.35), gain(envelope(noise(0.3, r(90), 1.0, 0.3), attack=0.001, curve=2), 0.4))
    s["Shooting1"] = gunshot(r(10), 0.3, 160, 0.6)
    s["TheCollision"] = mix(thud(r(11), 70, 0.5), gain(envelope(noise(0.5, r(110), 1.0, 0.6), attack=0.001, curve=2), 0.8))
    s["StartThe"] = engine(r(12), 1.2, 15, 45)
    s["Driving"] = engine(r(13), 2.0, 38, 42)
    s["TurnAudio"] = envelope(tone(2200, 0.02, "square", 0.5), attack=0.0005, release=0.005, curve=2)
    s["Bomb1"] = explosion(r(15), 1.3)
    s["yueguangbaohe"] = mix(chime([783.99, 987.77, 1174.66, 1567.98, 1975.53], 0.06, 0.6),
                             gain(envelope(noise(0.8, r(16), 1.0, 0.5), attack=0.1, curve=1), 0.08))
    s["Success"] = chime([523.25, 659.25, 783.99, 1046.5, 1318.5], 0.11, 0.5, "triangle")
    s["Fail"] = chime([392.00, 349.23, 311.13, 261.63], 0.18, 0.45, "saw")
    s["Reward"] = mix(chime([880, 1108.7, 1318.5, 1760], 0.06, 0.45), gain(envelope(noise(0.5, r(19), 1.0, 0.9), attack=0.05, curve=2), 0.05))
    s["Tie"] = mix(envelope(tone(1200, 0.12, "triangle", 0.8), attack=0.001, curve=2),
                   at(envelope(noise(0.08, r(20), 1.0, 0.7), attack=0.001, curve=2), 0.03))
    s["Mu"] = mix(thud(r(21), 180, 0.25), gain(envelope(tone(420, 0.2, "triangle", 1.0, 360), attack=0.001, curve=2.5), 0.5))
    s["ManHurt1"] = voice(150, 0.3, (650, 1050), 0.25, 0.1, r(22))
    s["ManHurt2"] = voice(135, 0.4, (550, 950), -0.3, 0.15, r(23))
    s["ManHurt3"] = voice(165, 0.25, (750, 1200), 0.1, 0.2, r(24))
    s["WomanHurt1"] = voice(300, 0.35, (850, 1500), 0.2, 0.05, r(25))
    s["WomanHurt2"] = voice(280, 0.45, (750, 1350), -0.25, 0.08, r(26))
    s["Lv8Woman"] = voice(330, 0.9, (900, 1600), 0.35, 0.05, r(27), 0.05)
    s["ManDie3"] = voice(160, 0.9, (600, 950), -0.5, 0.2, r(28))
    s["OpenDoor"] = mix(envelope(tone(220, 0.6, "saw", 0.3, 340, 0.03), attack=0.02, curve=0.7),
                        gain(thud(r(29), 110, 0.2), 0.5))
    s["brake"] = envelope(mix(tone(1800, 0.8, "saw", 0.3, 1500, 0.01), gain(noise(0.8, r(30), 1.0, 0.5), 0.4)), attack=0.02, curve=0.8)
    s["ManTalk_2"] = babble(r(31), 130, 6, [(700, 1100), (400, 2000), (600, 900)])
    s["WomanTalk_1"] = babble(r(32), 260, 6, [(850, 1500), (450, 2300), (700, 1200)])
    s["DiceJump"] = concat(thud(r(33), 300, 0.06), silence(0.05), gain(thud(r(330), 340, 0.05), 0.6))
    s["DiceThrow"] = concat(*[gain(envelope(noise(0.04, r(34 + i), 1.0, 0.7), attack=0.001, curve=2), 0.9 - 0.1 * i)
                              + silence(0.03 + 0.015 * i) for i in range(6)])
    s["DiceTread"] = concat(silence(0.03), thud(r(35), 220, 0.12))
    s["Slide"] = envelope(noise(0.35, r(36), 1.0, 0.25), attack=0.05, curve=0.8)
    s["kesou"] = concat(envelope(mix(noise(0.15, r(37), 1.0, 0.35), gain(voice(160, 0.15, (500, 900)), 0.5)), attack=0.005, curve=1.5),
                        silence(0.08),
                        gain(envelope(mix(noise(0.12, r(370), 1.0, 0.35), gain(voice(150, 0.12, (500, 900)), 0.5)), attack=0.005, curve=1.5), 0.7))
    s["ZhongwuDown"] = mix(thud(r(38), 55, 0.8), gain(envelope(noise(0.7, r(380), 1.0, 0.08), attack=0.001, curve=1.5), 1.0))
    s["ChaChe"] = mix(engine(r(39), 1.0, 28, 22, 0.2), gain(envelope(tone(700, 1.0, "square", 0.2, 760), attack=0.05, curve=0.5), 0.3))
    s["Split"] = mix(envelope(noise(0.25, r(40), 1.0, 0.95), attack=0.001, curve=2.2), gain(envelope(tone(500, 0.15, "saw", 1.0, 200), attack=0.001, curve=2), 0.4))
    s["gogogo"] = concat(*[voice(170, 0.16, (750, 1150), 0.1, 0.05, r(41)) + silence(0.05) for _ in range(3)])
    s["Glass"] = glass(r(42), 0.9, 2400)
    s["UIBtn2"] = envelope(tone(520, 0.09, "triangle", 0.7, 780), attack=0.001, curve=2)
    s["Profit"] = chime([1046.5, 1568.0], 0.05, 0.2, "square")
    s["Quick"] = envelope(tone(400, 0.5, "saw", 0.5, 1600), attack=0.01, curve=0.6)
    s["CoinEffects"] = concat(*[note(1568 + 120 * (i % 3), 0.05, "square", 0.45) for i in range(6)])
    s["ShootingPeople"] = mix(gunshot(r(47), 0.25, 140, 0.7), at(voice(150, 0.25, (650, 1000), -0.3), 0.05))
    s["OpenBox"] = mix(gain(thud(r(48), 160, 0.15), 0.6), at(chime([783.99, 1046.5, 1318.5], 0.05, 0.3), 0.08))
    s["DiamEffects"] = concat(*[note(2093 + 180 * (i % 2), 0.06, "sine", 0.6) for i in range(5)])
    s["Fracture"] = mix(envelope(noise(0.2, r(50), 1.0, 0.9), attack=0.0005, curve=3), gain(thud(r(500), 200, 0.12), 0.6))
    s["MP40_fire"] = concat(*[gunshot(r(51 + i), 0.09, 180, 0.8) for i in range(5)])
    s["Target_0"] = mix(envelope(tone(900, 0.2, "triangle", 1.0), attack=0.001, curve=2.5), gain(thud(r(52), 250, 0.1), 0.5))
    s["targetCrack_1"] = mix(envelope(noise(0.15, r(53), 1.0, 0.6), attack=0.001, curve=2.5), gain(envelope(tone(600, 0.1, "square", 1.0), attack=0.001, curve=3), 0.3))
    s["targetCrack_2"] = mix(envelope(noise(0.22, r(54), 1.0, 0.45), attack=0.001, curve=2.2), gain(envelope(tone(450, 0.14, "square", 1.0), attack=0.001, curve=3), 0.3))
    s["targetCrack_3"] = mix(envelope(noise(0.32, r(55), 1.0, 0.3), attack=0.001, curve=2.0), gain(envelope(tone(320, 0.2, "square", 1.0), attack=0.001, curve=3), 0.35))
    s["Game2Glass"] = glass(r(56), 0.6, 3000)
    s["Wood"] = mix(envelope(tone(240, 0.18, "triangle", 1.0, 200), attack=0.001, curve=3), gain(envelope(noise(0.1, r(57), 1.0, 0.4), attack=0.001, curve=3), 0.6))
    s["Brick1"] = mix(thud(r(58), 120, 0.2), gain(envelope(noise(0.25, r(580), 1.0, 0.5), attack=0.001, curve=2), 0.7))
    s["Brick2"] = mix(thud(r(59), 100, 0.3), gain(envelope(noise(0.4, r(590), 1.0, 0.35), attack=0.001, curve=1.6), 0.8))
    s["Game2LvUp"] = mix(chime([392.00, 523.25, 659.25, 783.99, 1046.5, 1318.5], 0.09, 0.6, "square"),
                         gain(envelope(tone(196, 0.9, "triangle"), attack=0.01, curve=1), 0.4))
    s["BossIn"] = mix(envelope(tone(55, 1.5, "saw", 1.0, 45, 0.02), attack=0.1, curve=0.7),
                      at(gain(explosion(r(61), 0.8), 0.5), 0.0),
                      at(envelope(tone(110, 1.0, "square", 0.3, 82), attack=0.05, curve=0.8), 0.4))
    s["Slider"] = envelope(tone(1500, 0.03, "sine", 0.5, 1900), attack=0.001, release=0.005, curve=2)
    return s


def loop_seam(track, fade=0.25):
    """Cross-fades the tail into the head so the sound loops without a click."""
    n = int(fade * RATE)
    head, body, tail = track[:n], track[n:-n], track[-n:]
    joined = [tail[i] * (1 - i / n) + head[i] * (i / n) for i in range(n)]
    return joined + body


def ambience():
    """Looping ambience of the level environments, the rain, the police siren and the level-29 crane."""
    r = lambda n: random.Random(5000 + n)
    a = {}
    # 0: street: traffic rumble with passing cars
    street = gain(noise(6.0, r(0), 1.0, 0.03), 0.8)
    for k in range(3):
        street = mix(street, at(gain(envelope(noise(1.6, r(10 + k), 1.0, 0.12), attack=0.7, release=0.7, curve=0.2), 0.5), 0.8 + 1.8 * k))
    a["Ambience_0"] = loop_seam(street)
    # 1: indoors: a low air-conditioning hum
    hum = mix(tone(60, 6.0, "sine", 0.5), tone(120, 6.0, "sine", 0.2), gain(noise(6.0, r(1), 1.0, 0.02), 0.4))
    a["Ambience_1"] = loop_seam(hum)
    # 2: harbour: slow waves and far gulls
    waves = [s * (0.5 + 0.5 * math.sin(TAU * 0.25 * i / RATE)) for i, s in enumerate(noise(6.0, r(2), 1.0, 0.06))]
    gulls = mix(*[at(gain(voice(900 + 120 * k, 0.25, (1800, 2600), 0.3), 0.15), 1.0 + 1.7 * k) for k in range(3)])
    a["Ambience_2"] = loop_seam(mix(waves, gulls))
    # 3: open ground: wind
    wind = [s * (0.6 + 0.4 * math.sin(TAU * 0.17 * i / RATE + 1)) for i, s in enumerate(noise(6.0, r(3), 1.0, 0.015))]
    a["Ambience_3"] = loop_seam(wind)
    # rain: dense light noise with drops
    rain = gain(noise(5.0, r(4), 1.0, 0.6), 0.5)
    drops = mix(*[at(gain(envelope(noise(0.02, r(40 + k), 1.0, 0.9), attack=0.001, curve=3), 0.5), 0.13 * k) for k in range(36)])
    a["XiaYu"] = loop_seam(mix(rain, drops))
    # police siren: two-tone wail
    siren = concat(*[tone(f, 0.5, "triangle", 0.8) for f in (960, 770) * 4])
    a["JingCheSheng"] = loop_seam(siren, 0.05)
    # level 29: the container crane's motor and creaks
    motor = engine(r(7), 4.0, 22, 22, 0.3)
    creak = mix(*[at(gain(envelope(tone(420, 0.3, "saw", 1.0, 380, 0.05), attack=0.05, curve=1), 0.2), 0.9 + 1.4 * k) for k in range(2)])
    a["Lv29Sound"] = loop_seam(mix(motor, creak))
    return a


# the file names in id order; the game checks that every id has one
IDS = ["SoundMain", "UIBtn", "Coin", "Sniper_Shoot", "UnLockTank", "BuyTank", "Merge", "Die", "Man", "BoxDown",
       "Shooting1", "TheCollision", "StartThe", "Driving", "TurnAudio", "Bomb1", "yueguangbaohe", "Success", "Fail",
       "Reward", "Tie", "Mu", "ManHurt1", "ManHurt2", "ManHurt3", "WomanHurt1", "WomanHurt2", "Lv8Woman", "ManDie3",
       "OpenDoor", "brake", "ManTalk_2", "WomanTalk_1", "DiceJump", "DiceThrow", "DiceTread", "Slide", "kesou",
       "ZhongwuDown", "ChaChe", "Split", "gogogo", "Glass", "UIBtn2", "Profit", "Quick", "CoinEffects",
       "ShootingPeople", "OpenBox", "DiamEffects", "Fracture", "MP40_fire", "Target_0", "targetCrack_1",
       "targetCrack_2", "targetCrack_3", "Game2Glass", "Wood", "Brick1", "Brick2", "Game2LvUp", "BossIn", "Slider"]


def write_wav(path, samples):
    data = normalise(samples)
    with wave.open(path, "wb") as w:
        w.setnchannels(1)
        w.setsampwidth(2)
        w.setframerate(RATE)
        w.writeframes(b"".join(struct.pack("<h", int(max(-1, min(1, v)) * 32767)) for v in data))


def main():
    here = os.path.dirname(os.path.abspath(__file__))
    out = sys.argv[1] if len(sys.argv) > 1 else os.path.join(here, "..", "..", "content", "sounds")
    os.makedirs(out, exist_ok=True)
    made = sounds()
    missing = [n for n in IDS if n not in made]
    extra = [n for n in made if n not in IDS]
    if missing or extra:
        sys.exit(f"recipes and ids differ: missing {missing}, extra {extra}")
    for name in IDS:
        write_wav(os.path.join(out, name + ".wav"), made[name])
    loops = ambience()
    for name, samples in loops.items():
        write_wav(os.path.join(out, name + ".wav"), samples)
    print(f"{len(IDS)} sounds and {len(loops)} ambience loops written to {os.path.normpath(out)}")


if __name__ == "__main__":
    main()
