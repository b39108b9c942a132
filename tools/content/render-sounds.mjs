// Renders the game's sound effects from sounds.json into 16-bit mono WAV files, one per sound name.
//
// Usage: node render-sounds.mjs --presets <sounds.json> --out <folder>
//
// Each sound is a list of layers mixed together. A layer is a jsfxr parameter set (the fields of jsfxr's Params,
// as jsfxr serialises them; fields left out keep jsfxr's defaults) plus a few fields of our own:
//   "at"     seconds from the start of the sound where the layer begins (default 0)
//   "gain"   linear gain of the layer in the mix (default 1)
//   "note"   a pitch such as "C5" or "F#4" (A4 = 440 Hz), or "hz" a frequency, used instead of p_base_freq
//   "repeat" {"count": n, "every": seconds, "stretch": factor}: the layer n times, each gap the last one times stretch
// A sound has "peak" (dBFS of the loudest sample after mixing, default -3) and "use" (what it is for, a note only).
// jsfxr's noise draws from Math.random; it is seeded from the sound's name so every build gives the same files.

import { readFileSync, writeFileSync, mkdirSync } from "node:fs";
import { join } from "node:path";
import { jsfxr } from "jsfxr";

const RATE = 44100;
const FADE_IN = Math.round(0.002 * RATE);
const FADE_OUT = Math.round(0.012 * RATE);

function parseArgs(argv) {
  const args = {};
  for (let i = 2; i < argv.length; i += 2) {
    if (!argv[i].startsWith("--") || i + 1 >= argv.length) throw new Error(`bad argument ${argv[i]}`);
    args[argv[i].slice(2)] = argv[i + 1];
  }
  for (const need of ["presets", "out"]) if (!args[need]) throw new Error(`missing --${need}`);
  return args;
}

const NOTE_STEPS = { C: -9, D: -7, E: -5, F: -4, G: -2, A: 0, B: 2 };

/** Hz of a note name: letter, optional # or b, octave. */
export function noteHz(name) {
  const m = /^([A-G])([#b]?)(-?\d)$/.exec(name);
  if (!m) throw new Error(`bad note ${name}`);
  const steps = NOTE_STEPS[m[1]] + (m[2] === "#" ? 1 : m[2] === "b" ? -1 : 0) + (Number(m[3]) - 4) * 12;
  return 440 * Math.pow(2, steps / 12);
}

// jsfxr's oscillator: 8x oversampled at 44.1 kHz, period = 100 / (f^2 + 0.001) sub-samples.
function baseFreqOf(hz) {
  const f = hz / (RATE * 8 / 100) - 0.001;
  if (f <= 0 || f > 1) throw new Error(`frequency ${hz} Hz is out of jsfxr's range`);
  return Math.sqrt(f);
}

function seededRandom(text) {
  let h = 2166136261;
  for (const c of text) h = Math.imul(h ^ c.charCodeAt(0), 16777619);
  let a = h >>> 0;
  return () => {
    a = (a + 0x6d2b79f5) >>> 0;
    let t = a;
    t = Math.imul(t ^ (t >>> 15), t | 1);
    t ^= t + Math.imul(t ^ (t >>> 7), t | 61);
    return ((t ^ (t >>> 14)) >>> 0) / 4294967296;
  };
}

const OWN_FIELDS = new Set(["at", "gain", "note", "hz", "repeat"]);

function renderLayer(layer) {
  const params = new jsfxr.Params();
  for (const [k, v] of Object.entries(layer)) if (!OWN_FIELDS.has(k)) params[k] = v;
  if (layer.note) params.p_base_freq = baseFreqOf(noteHz(layer.note));
  if (layer.hz) params.p_base_freq = baseFreqOf(layer.hz);
  params.sample_rate = RATE;
  params.sample_size = 16;
  return new jsfxr.SoundEffect(params).getRawBuffer().normalized;
}

function starts(layer) {
  const at = layer.at ?? 0;
  const r = layer.repeat;
  if (!r) return [at];
  const list = [];
  let t = at;
  let gap = r.every;
  for (let i = 0; i < r.count; i++) {
    list.push(t);
    t += gap;
    gap *= r.stretch ?? 1;
  }
  return list;
}

/** The mixed, peak-normalised samples of one sound. */
export function renderSound(name, sound) {
  const realRandom = Math.random;
  Math.random = seededRandom(name);
  try {
    const parts = [];
    let length = 0;
    for (const layer of sound.layers) {
      for (const at of starts(layer)) {
        const samples = renderLayer(layer);
        const offset = Math.round(at * RATE);
        parts.push({ samples, offset, gain: layer.gain ?? 1 });
        length = Math.max(length, offset + samples.length);
      }
    }
    const mix = new Float64Array(length);
    for (const p of parts) for (let i = 0; i < p.samples.length; i++) mix[p.offset + i] += p.samples[i] * p.gain;

    // jsfxr's square and saw waves carry a DC offset; a gentle high-pass (about 35 Hz) takes it out.
    let lastIn = 0;
    let lastOut = 0;
    for (let i = 0; i < length; i++) {
      const out = mix[i] - lastIn + 0.995 * lastOut;
      lastIn = mix[i];
      mix[i] = lastOut = out;
    }

    // A sound starts and ends at rest, so it never clicks.
    for (let i = 0; i < Math.min(FADE_IN, length); i++) mix[i] *= i / FADE_IN;
    for (let i = 0; i < Math.min(FADE_OUT, length); i++) mix[length - 1 - i] *= i / FADE_OUT;

    let peak = 0;
    for (const s of mix) peak = Math.max(peak, Math.abs(s));
    if (peak === 0) throw new Error(`${name} is silent`);
    const target = Math.pow(10, (sound.peak ?? -3) / 20);
    const scale = target / peak;
    for (let i = 0; i < length; i++) mix[i] *= scale;
    return mix;
  } finally {
    Math.random = realRandom;
  }
}

function wavBytes(samples) {
  const data = Buffer.alloc(samples.length * 2);
  for (let i = 0; i < samples.length; i++) {
    const v = Math.max(-32768, Math.min(32767, Math.round(samples[i] * 32767)));
    data.writeInt16LE(v, i * 2);
  }
  const header = Buffer.alloc(44);
  header.write("RIFF", 0, "ascii");
  header.writeUInt32LE(36 + data.length, 4);
  header.write("WAVEfmt ", 8, "ascii");
  header.writeUInt32LE(16, 16);
  header.writeUInt16LE(1, 20);
  header.writeUInt16LE(1, 22);
  header.writeUInt32LE(RATE, 24);
  header.writeUInt32LE(RATE * 2, 28);
  header.writeUInt16LE(2, 32);
  header.writeUInt16LE(16, 34);
  header.write("data", 36, "ascii");
  header.writeUInt32LE(data.length, 40);
  return Buffer.concat([header, data]);
}

function main() {
  const args = parseArgs(process.argv);
  const presets = JSON.parse(readFileSync(args.presets, "utf8"));
  mkdirSync(args.out, { recursive: true });
  for (const [name, sound] of Object.entries(presets)) {
    if (name.startsWith("$")) continue;
    if (!/^[A-Za-z0-9_]+$/.test(name)) throw new Error(`bad sound name ${name}`);
    const samples = renderSound(name, sound);
    writeFileSync(join(args.out, `${name}.wav`), wavBytes(samples));
    console.log(`${name}: ${(samples.length / RATE).toFixed(2)} s`);
  }
}

main();
