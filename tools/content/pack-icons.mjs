// Packs the game's icons into one atlas: content/pictures/icons.png plus icons.json (rectangles by picture name).
//
// Usage: node pack-icons.mjs --emoji <emoji-datasource-google folder> --spec <icons.spec.json> --out <folder>
//
// Each picture of the spec is a recipe of layers drawn on a 64 x 64 cell:
//   recipe := layer ("+" layer)*
//   layer  := source ("#" rrggbb)? ("@" scale "," x "," y)?
//   source := an emoji short name (e.g. "ear_of_rice") | ":frame" (a ring, for avatar frames)
// The first layer fills the cell; every later layer is a badge, drawn at half size in the bottom-right corner with a
// white outline so it reads on top of the base. "#rrggbb" recolours a layer (keeping its shading), "@s,x,y" places it
// at scale s with its top-left corner at (x, y). Only the standard library is used, so the script runs anywhere Node does.

import { readFileSync, writeFileSync, mkdirSync } from "node:fs";
import { join } from "node:path";
import { pathToFileURL } from "node:url";
import zlib from "node:zlib";

const CELL = 64;
/**
 * Transparent pixels on each side of a cell. Neighbouring pictures are therefore 4 pixels apart
 * and the grid step is 64 + 2 * 2 = 68.
 */
const PAD = 2;
const COLUMNS = 30;

/**
 * Reads strict "--name value" pairs after the node and script paths. A flag without a value
 * throws, a repeated flag keeps its last value, and an empty value for a required flag counts as
 * missing.
 */
function parseArgs(argv) {
  const args = {};
  for (let i = 2; i < argv.length; i += 2) {
    if (!argv[i].startsWith("--") || i + 1 >= argv.length) throw new Error(`bad argument ${argv[i]}`);
    args[argv[i].slice(2)] = argv[i + 1];
  }
  for (const need of ["emoji", "spec", "out"]) if (!args[need]) throw new Error(`missing --${need}`);
  return args;
}

// ---------- PNG reading and writing ----------

const CRC_TABLE = (() => {
  // Holds the CRC-32 remainder of each byte value, low bit first as PNG wants it, so crc32 can
  // work a byte at a time.
  const t = new Uint32Array(256);
  for (let n = 0; n < 256; n++) {
    let c = n;
    for (let k = 0; k < 8; k++) c = c & 1 ? 0xedb88320 ^ (c >>> 1) : c >>> 1;
    t[n] = c >>> 0;
  }
  return t;
})();

function crc32(buf) {
  let c = 0xffffffff;
  for (const b of buf) c = CRC_TABLE[(c ^ b) & 0xff] ^ (c >>> 8);
  // The shift makes the result unsigned; writeUInt32BE in chunk throws on a negative number.
  return (c ^ 0xffffffff) >>> 0;
}

/**
 * Picks whichever of left (a), above (b) and upper-left (c) is nearest to a + b - c. Ties go to a,
 * then b, and that order must stay or filtered rows decode wrongly. With a = 10, b = 20, c = 15
 * the estimate is 15, so c wins.
 */
function paeth(a, b, c) {
  const p = a + b - c;
  const pa = Math.abs(p - a), pb = Math.abs(p - b), pc = Math.abs(p - c);
  return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
}

/**
 * Turns a PNG into 8-bit RGBA with straight alpha, whatever its colour type. It takes
 * non-interlaced images with 8 bits per channel, or palette images with fewer, and throws on
 * others; "what" names the image in the errors.
 */
function decodePng(buf, what) {
  const sig = [137, 80, 78, 71, 13, 10, 26, 10];
  sig.forEach((v, i) => { if (buf[i] !== v) throw new Error(`${what}: not a PNG`); });
  let pos = 8, width = 0, height = 0, depth = 0, type = 0, interlace = 0;
  let palette = null, trns = null;
  const idat = [];
  while (pos < buf.length) {
    const len = buf.readUInt32BE(pos);
    const kind = buf.toString("latin1", pos + 4, pos + 8);
    const body = buf.subarray(pos + 8, pos + 8 + len);
    if (kind === "IHDR") {
      width = body.readUInt32BE(0); height = body.readUInt32BE(4);
      depth = body[8]; type = body[9]; interlace = body[12];
    } else if (kind === "PLTE") palette = body;
    else if (kind === "tRNS") trns = body;
    else if (kind === "IDAT") idat.push(body);
    else if (kind === "IEND") break;
    // The 12 covers the length, kind and CRC fields of 4 bytes each, around a body of len bytes.
    pos += 12 + len;
  }
  if (interlace !== 0) throw new Error(`${what}: interlaced PNGs are not supported`);
  const channels = { 0: 1, 2: 3, 3: 1, 4: 2, 6: 4 }[type];
  if (!channels) throw new Error(`${what}: colour type ${type} is not supported`);
  if (depth !== 8 && !(type === 3 && depth < 8)) throw new Error(`${what}: bit depth ${depth} is not supported`);
  // IDAT chunks are pieces of a single zlib stream, so they must be joined before inflating.
  const raw = zlib.inflateSync(Buffer.concat(idat));
  const bitsPerPixel = channels * depth;
  // Rows start on a whole byte: 5 pixels of 2 bits are 10 bits, which take 2 bytes.
  const stride = Math.ceil((width * bitsPerPixel) / 8);
  // Distance in bytes to the matching byte of the pixel on the left; packed pixels smaller than a
  // byte use 1.
  const bpp = Math.max(1, bitsPerPixel >> 3);
  const rows = Buffer.alloc(stride * height);
  for (let y = 0; y < height; y++) {
    // Every row is stored with its filter number in front, hence stride + 1 bytes per row.
    const filter = raw[y * (stride + 1)];
    const line = raw.subarray(y * (stride + 1) + 1, (y + 1) * (stride + 1));
    const out = rows.subarray(y * stride, (y + 1) * stride);
    const prev = y > 0 ? rows.subarray((y - 1) * stride, y * stride) : null;
    for (let x = 0; x < stride; x++) {
      // The neighbours come from bytes already restored, so rows must run top to bottom and bytes
      // left to right. Neighbours outside the image count as 0.
      const a = x >= bpp ? out[x - bpp] : 0;
      const b = prev ? prev[x] : 0;
      const c = prev && x >= bpp ? prev[x - bpp] : 0;
      let v = line[x];
      if (filter === 1) v += a;
      else if (filter === 2) v += b;
      else if (filter === 3) v += (a + b) >> 1;
      else if (filter === 4) v += paeth(a, b, c);
      else if (filter !== 0) throw new Error(`${what}: bad filter ${filter}`);
      out[x] = v & 0xff;
    }
  }
  const data = new Uint8ClampedArray(width * height * 4);
  for (let y = 0; y < height; y++) {
    for (let x = 0; x < width; x++) {
      const o = (y * width + x) * 4;
      const row = rows.subarray(y * stride, (y + 1) * stride);
      if (type === 6) { for (let k = 0; k < 4; k++) data[o + k] = row[x * 4 + k]; }
      else if (type === 2) { data[o] = row[x * 3]; data[o + 1] = row[x * 3 + 1]; data[o + 2] = row[x * 3 + 2]; data[o + 3] = 255; }
      else if (type === 4) { data[o] = data[o + 1] = data[o + 2] = row[x * 2]; data[o + 3] = row[x * 2 + 1]; }
      else if (type === 0) { data[o] = data[o + 1] = data[o + 2] = row[x]; data[o + 3] = 255; }
      else {
        const bit = x * depth;
        // Pixels are packed from the high bit down. At depth 2, pixel 5 starts at bit 10: byte 1,
        // shifted right by 8 - 2 - 2 = 4, masked with 3.
        const index = (row[bit >> 3] >> (8 - depth - (bit & 7))) & ((1 << depth) - 1);
        data[o] = palette[index * 3]; data[o + 1] = palette[index * 3 + 1]; data[o + 2] = palette[index * 3 + 2];
        // tRNS may be shorter than the palette; entries past its end are opaque.
        data[o + 3] = trns && index < trns.length ? trns[index] : 255;
      }
    }
  }
  return { width, height, data };
}

function chunk(kind, body) {
  const head = Buffer.alloc(8);
  head.writeUInt32BE(body.length, 0);
  head.write(kind, 4, "latin1");
  const crc = Buffer.alloc(4);
  // The CRC covers the kind and the body but not the length, so it starts at byte 4 of the head.
  crc.writeUInt32BE(crc32(Buffer.concat([head.subarray(4), body])), 0);
  return Buffer.concat([head, body, crc]);
}

/**
 * Writes an image as an 8-bit RGBA PNG that decodePng can read back. Filters predict from the
 * original pixels, which works because the decoder restores exactly those values.
 */
function encodePng(img) {
  const { width, height, data } = img;
  const stride = width * 4;
  const raw = Buffer.alloc((stride + 1) * height);
  const candidate = Buffer.alloc(stride);
  for (let y = 0; y < height; y++) {
    const line = data.subarray(y * stride, (y + 1) * stride);
    const prev = y > 0 ? data.subarray((y - 1) * stride, y * stride) : null;
    // Per row, keep the filter with the smallest sum of magnitudes: a cheap, standard size heuristic.
    let best = -1, bestScore = Infinity;
    for (let f = 0; f <= 4; f++) {
      let score = 0;
      for (let x = 0; x < stride; x++) {
        const a = x >= 4 ? line[x - 4] : 0, b = prev ? prev[x] : 0, c = prev && x >= 4 ? prev[x - 4] : 0;
        const p = f === 0 ? 0 : f === 1 ? a : f === 2 ? b : f === 3 ? (a + b) >> 1 : paeth(a, b, c);
        const v = (line[x] - p) & 0xff;
        candidate[x] = v;
        // Scores a byte as a signed difference, so 255 counts as 1 and not as 255.
        score += v < 128 ? v : 256 - v;
      }
      // The best row so far is copied straight into raw and overwritten by a better one. On a tie
      // the lower filter number stays, which keeps the output repeatable.
      if (score < bestScore) {
        bestScore = score; best = f;
        raw[y * (stride + 1)] = f;
        candidate.copy(raw, y * (stride + 1) + 1);
      }
    }
  }
  const ihdr = Buffer.alloc(13);
  ihdr.writeUInt32BE(width, 0); ihdr.writeUInt32BE(height, 4);
  // Bit depth 8 and colour type 6 (RGBA), then the standard compression and filter methods and no
  // interlacing.
  ihdr[8] = 8; ihdr[9] = 6; ihdr[10] = 0; ihdr[11] = 0; ihdr[12] = 0;
  return Buffer.concat([
    Buffer.from([137, 80, 78, 71, 13, 10, 26, 10]),
    chunk("IHDR", ihdr),
    chunk("IDAT", zlib.deflateSync(raw, { level: 9 })),
    chunk("IEND", Buffer.alloc(0)),
  ]);
}

// ---------- pixel work ----------

function blank(size) {
  // A new Uint8ClampedArray is all zeros, so the square starts fully transparent. The clamped type
  // also rounds and limits later writes to 0-255.
  return { width: size, height: size, data: new Uint8ClampedArray(size * size * 4) };
}

/** Area-average resampling in premultiplied alpha, so edges do not pick up dark fringes. */
function resample(src, size) {
  const out = blank(size);
  // Source pixels per output pixel, taken from the width and used for both axes, so the source is
  // expected to be square.
  const scale = src.width / size;
  for (let y = 0; y < size; y++) {
    for (let x = 0; x < size; x++) {
      let r = 0, g = 0, b = 0, a = 0, wsum = 0;
      const x0 = x * scale, x1 = (x + 1) * scale, y0 = y * scale, y1 = (y + 1) * scale;
      for (let sy = Math.floor(y0); sy < Math.ceil(y1); sy++) {
        const wy = Math.min(y1, sy + 1) - Math.max(y0, sy);
        for (let sx = Math.floor(x0); sx < Math.ceil(x1); sx++) {
          // The weight is the overlap of the source pixel with the output pixel. Going from 64 to
          // 48 the scale is 1.333, so output column 1 spans 1.333 to 2.667 and takes 0.667 each of
          // columns 1 and 2.
          const wx = Math.min(x1, sx + 1) - Math.max(x0, sx);
          const w = wx * wy;
          // Clamping keeps the read inside the image if rounding pushes the upper bound past the
          // last pixel.
          const o = (Math.min(sy, src.height - 1) * src.width + Math.min(sx, src.width - 1)) * 4;
          const al = src.data[o + 3] / 255;
          r += src.data[o] * al * w; g += src.data[o + 1] * al * w; b += src.data[o + 2] * al * w;
          a += al * w; wsum += w;
        }
      }
      const o = (y * size + x) * 4;
      // Colour sums were weighted by alpha, so dividing by a restores straight colour. Where a is
      // 0 the pixel stays transparent black and the division is avoided.
      if (a > 0) { out.data[o] = r / a; out.data[o + 1] = g / a; out.data[o + 2] = b / a; }
      out.data[o + 3] = (a / wsum) * 255;
    }
  }
  return out;
}

function recolour(img, hex) {
  const tint = [1, 3, 5].map((i) => parseInt(hex.slice(i, i + 2), 16));
  // Works on a copy, because main caches decoded emoji and hands the same object to later recipes.
  const out = { width: img.width, height: img.height, data: new Uint8ClampedArray(img.data) };
  for (let o = 0; o < out.data.length; o += 4) {
    const lum = (0.299 * out.data[o] + 0.587 * out.data[o + 1] + 0.114 * out.data[o + 2]) / 255;
    // Keeps the picture's shading: dark outlines stay dark, highlights go towards white.
    const k = 0.3 + 0.95 * lum;
    for (let c = 0; c < 3; c++) {
      // The factor runs from 0.3 for black to 1.25 for white, and brightness above 0.85 adds up to
      // 60. At lum 0.5 a tint channel of 200 becomes 200 * 0.775 = 155. Overflow is clamped by the
      // array, and alpha is left alone.
      const v = tint[c] * k + (lum > 0.85 ? (lum - 0.85) * 400 : 0);
      out.data[o + c] = v;
    }
  }
  return out;
}

/**
 * Makes a white silhouette grown by radius: each pixel takes the highest alpha found in the disc
 * around it, so soft edges stay soft. The result has the input's size, so growth past its border
 * is cut off.
 */
function outline(img, radius) {
  const out = blank(img.width);
  const n = img.width;
  for (let y = 0; y < n; y++) {
    for (let x = 0; x < n; x++) {
      let a = 0;
      for (let dy = -radius; dy <= radius; dy++) {
        for (let dx = -radius; dx <= radius; dx++) {
          // The extra 1 rounds out the disc: at radius 2 the limit is 5, which admits (1, 2) but
          // not (2, 2).
          if (dx * dx + dy * dy > radius * radius + 1) continue;
          const sx = x + dx, sy = y + dy;
          if (sx < 0 || sy < 0 || sx >= n || sy >= n) continue;
          a = Math.max(a, img.data[(sy * n + sx) * 4 + 3]);
        }
      }
      const o = (y * n + x) * 4;
      out.data[o] = out.data[o + 1] = out.data[o + 2] = 255;
      out.data[o + 3] = a;
    }
  }
  return out;
}

/**
 * Blends src onto dst in place with its corner at (ox, oy), skipping pixels that fall outside dst.
 * Both images hold straight alpha.
 */
function drawOver(dst, src, ox, oy) {
  for (let y = 0; y < src.height; y++) {
    for (let x = 0; x < src.width; x++) {
      const dx = x + ox, dy = y + oy;
      if (dx < 0 || dy < 0 || dx >= dst.width || dy >= dst.height) continue;
      const s = (y * src.width + x) * 4, d = (dy * dst.width + dx) * 4;
      const sa = src.data[s + 3] / 255;
      // Besides saving work, this keeps oa above zero for the division below.
      if (sa === 0) continue;
      const da = dst.data[d + 3] / 255;
      const oa = sa + da * (1 - sa);
      for (let c = 0; c < 3; c++) {
        // Weights each colour by its share of the final alpha. Half-opaque over half-opaque gives
        // oa = 0.75, so the source counts for 0.5 / 0.75, or two thirds.
        dst.data[d + c] = (src.data[s + c] * sa + dst.data[d + c] * da * (1 - sa)) / oa;
      }
      dst.data[d + 3] = oa * 255;
    }
  }
}

function ring(hex) {
  const img = blank(CELL);
  const tint = [1, 3, 5].map((i) => parseInt(hex.slice(i, i + 2), 16));
  // Pixel centres run from 0 to 63, so the middle is 31.5 and the ring comes out symmetric.
  const c = (CELL - 1) / 2;
  for (let y = 0; y < CELL; y++) {
    for (let x = 0; x < CELL; x++) {
      const d = Math.hypot(x - c, y - c);
      // A soft-edged band between radius 26 and 31, lighter towards its inner edge.
      const cover = Math.max(0, Math.min(1, 31.5 - d)) * Math.max(0, Math.min(1, d - 25.5));
      if (cover <= 0) continue;
      const light = 0.75 + 0.25 * Math.max(0, Math.min(1, (31 - d) / 5));
      const o = (y * CELL + x) * 4;
      for (let k = 0; k < 3; k++) img.data[o + k] = Math.min(255, tint[k] * light + (d < 27.5 ? 60 : 0));
      img.data[o + 3] = cover * 255;
    }
  }
  return img;
}

// ---------- recipes ----------

function parseLayer(text, isBadge) {
  const m = /^([^#@]+)(?:#([0-9a-fA-F]{6}))?(?:@([0-9.]+),(-?\d+),(-?\d+))?$/.exec(text.trim());
  if (!m) throw new Error(`cannot read layer "${text}"`);
  // A placement replaces the default size and corner but leaves the badge flag alone, so a placed
  // later layer still gets its outline.
  const placed = m[3] !== undefined;
  return {
    source: m[1],
    tint: m[2] ? "#" + m[2] : null,
    scale: placed ? Number(m[3]) : isBadge ? 0.5 : 1,
    x: placed ? Number(m[4]) : isBadge ? 32 : 0,
    y: placed ? Number(m[5]) : isBadge ? 32 : 0,
    badge: isBadge,
  };
}

function render(recipe, emoji) {
  const cell = blank(CELL);
  // Layers are painted in recipe order, so later ones cover earlier ones.
  recipe.split("+").forEach((part, i) => {
    const layer = parseLayer(part, i > 0);
    let img;
    if (layer.source === ":frame") img = ring(layer.tint ?? "#ffd700");
    else {
      img = emoji(layer.source);
      if (layer.tint) img = recolour(img, layer.tint);
    }
    const size = Math.max(1, Math.round(CELL * layer.scale));
    // An image already at the right size is used as it is, even straight from the cache; outline
    // and drawOver only read it.
    if (size !== img.width) img = resample(img, size);
    // Outlining after resampling keeps the border 2 pixels wide at any scale. It must be drawn
    // before the layer itself, or it would cover it.
    if (layer.badge) drawOver(cell, outline(img, 2), layer.x, layer.y);
    drawOver(cell, img, layer.x, layer.y);
  });
  return cell;
}

function main() {
  const args = parseArgs(process.argv);
  const catalogue = JSON.parse(readFileSync(join(args.emoji, "emoji.json"), "utf8"));
  const byName = new Map();
  for (const e of catalogue) {
    if (!e.has_img_google) continue;
    // An emoji can have several short names; they all lead to the same image file.
    for (const s of e.short_names) byName.set(s, e.image);
  }
  const cache = new Map();
  // Decodes an emoji on first use and returns the same object after that, so callers must not
  // change its pixels.
  const emoji = (shortName) => {
    if (!cache.has(shortName)) {
      const file = byName.get(shortName);
      if (!file) throw new Error(`no Google emoji named "${shortName}"`);
      const path = join(args.emoji, "img", "google", "64", file);
      cache.set(shortName, decodePng(readFileSync(path), path));
    }
    return cache.get(shortName);
  };

  const spec = JSON.parse(readFileSync(args.spec, "utf8"));
  const entries = Object.entries(spec.pictures);
  const seen = new Set();
  const rows = Math.ceil(entries.length / COLUMNS);
  const step = CELL + 2 * PAD;
  // The width is fixed at 30 * 68 = 2040 and the height grows by rows: 31 pictures need 2 rows, or
  // 136 pixels.
  const atlas = { width: COLUMNS * step, height: rows * step, data: null };
  atlas.data = new Uint8ClampedArray(atlas.width * atlas.height * 4);
  const pictures = [];
  entries.forEach(([name, recipe], i) => {
    // Catches names that differ only in case. Exact repeats never get here, since JSON.parse keeps
    // just the last of equal keys.
    if (seen.has(name.toLowerCase())) throw new Error(`picture "${name}" is listed twice`);
    seen.add(name.toLowerCase());
    // Picture 31 lands in column 1 of row 1, at (70, 70). The order in the spec decides the
    // position, so inserting a picture moves those after it.
    const x = (i % COLUMNS) * step + PAD, y = Math.floor(i / COLUMNS) * step + PAD;
    let cell;
    try {
      cell = render(recipe, emoji);
    } catch (e) {
      // Adds the picture's name, as errors from parsing or decoding a layer do not carry it.
      throw new Error(`picture "${name}": ${e.message}`);
    }
    drawOver(atlas, cell, x, y);
    pictures.push({ name, x, y, w: CELL, h: CELL });
  });

  // Writing starts after every picture has rendered, so a bad recipe leaves earlier output
  // untouched.
  mkdirSync(args.out, { recursive: true });
  writeFileSync(join(args.out, "icons.png"), encodePng(atlas));
  // One picture per line keeps the index readable and its diffs small.
  const lines = pictures.map((p) => "  " + JSON.stringify(p));
  const text = `{"image": "pictures/icons.png", "width": ${atlas.width}, "height": ${atlas.height}, "cell": ${CELL}, "pictures": [\n${lines.join(",\n")}\n]}\n`;
  writeFileSync(join(args.out, "icons.json"), text);
  console.log(`packed ${pictures.length} pictures into ${atlas.width} x ${atlas.height}`);
}

// Runs only as a script, so other tools can import the PNG helpers.
if (process.argv[1] && import.meta.url === pathToFileURL(process.argv[1]).href) main();

export { decodePng, encodePng, resample, drawOver, blank };
